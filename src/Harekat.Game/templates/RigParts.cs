using Harekat.Engine;
using Harekat.Game.Player;

namespace Harekat.Game.Templates;

/// <summary>The parts of the player rig a level's controller may use: the body, the weapon and its effects, the sounds.</summary>
public sealed record RigParts
{
    public required Rigidbody Body { get; init; }
    /// <summary>The muzzle point: origin and direction of every shot.</summary>
    public required GameObject Muzzle { get; init; }
    public required GameObject CasingPort { get; init; }
    public required ParticleSystem MuzzleFlash { get; init; }
    public required Animator WeaponAnimator { get; init; }
    public required SilahTepme Kick { get; init; }
    public required GameObject CasingTemplate { get; init; }
    public required GameObject PistolTemplate { get; init; }
    public required GameObject HitParticle { get; init; }
    public required GameObject BloodParticle { get; init; }
    public required AudioSource ShotSound { get; init; }
    public required AudioSource ReloadSound { get; init; }
    public required AudioSource EnemyDeathSound { get; init; }
    public required AudioSource ExplosionSound { get; init; }
    public required AudioSource FireSound { get; init; }
    public required AudioSource PlayerDeathSound { get; init; }
    /// <summary>The first-person weapon with the arms that hold it; hidden at death.</summary>
    public required GameObject Weapon { get; init; }
    public required GameObject Arms { get; init; }
    public required GameObject Gun { get; init; }
}

/// <summary>A controller the player rig can carry: it keeps the parts its rules use.</summary>
public interface IRigController
{
    void Take(RigParts rig);
}
