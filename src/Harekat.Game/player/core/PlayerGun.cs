using Harekat.Engine;

namespace Harekat.Game.Player.Core;

/// <summary>
/// The parts of a controller's weapon that a shot uses (arms, flash, sound, kick, barrel, casing and
/// its port with the throw), taken from the controller's fields for the one shot.
/// </summary>
public readonly record struct PlayerGun(
    Animator? Arms, ParticleSystem? Muzzle, AudioSource? Shots, SilahTepme? Kick, GameObject? Barrel,
    GameObject? Casing, GameObject? Port, float CasingForce, float CasingLift)
{
    public void EjectCasing() => PlayerWeapon.EjectCasing(Casing, Port, CasingForce, CasingLift);

    /// <summary>Flash, sound, kick and the ray along the barrel; false when it meets nothing.</summary>
    public bool Discharge(out RaycastHit hit) => PlayerWeapon.Discharge(Muzzle, Shots, Kick, Barrel, out hit);

    /// <summary>
    /// The pull of a trigger that the last bullet locks: refused while locked; otherwise a casing flies
    /// (even from an empty gun), and with bullets loaded the arms take the firing pose and the gun
    /// discharges. True when the ray met something; spending the bullet is the caller's.
    /// </summary>
    public bool Fire(bool triggerFree, int bullets, out RaycastHit hit)
    {
        hit = default;
        if (!triggerFree) return false;
        EjectCasing();
        if (bullets <= 0) return false;
        Arms?.SetBool("ates", true);
        return Discharge(out hit);
    }
}
