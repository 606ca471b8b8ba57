using Harekat.Engine;

namespace Harekat.Game.Player.Core;

/// <summary>
/// A gun and magazine whose trigger the last bullet locks: it fires again only after a reload or the
/// advertisement's refill. <c>triggerFree</c> is the controller's own flag.
/// </summary>
public readonly ref struct LockingArms
{
    private readonly ref bool triggerFree;
    public readonly Magazine Magazine;
    public readonly PlayerGun Gun;

    public LockingArms(ref bool triggerFree, Magazine magazine, PlayerGun gun)
    {
        this.triggerFree = ref triggerFree;
        Magazine = magazine;
        Gun = gun;
    }

    /// <summary>One pull; a shot that meets nothing keeps its bullet. True when the ray met something, whose hit the level then applies.</summary>
    public bool Fire(out RaycastHit hit)
    {
        if (!Gun.Fire(triggerFree, Magazine.Bullets, out hit)) return false;
        if (Magazine.Spend() == 0) triggerFree = false;
        return true;
    }

    public void Reload(AudioSource? sound, Animator? arms, Action onReward)
    {
        if (Magazine.Reload(sound, arms, onReward)) triggerFree = true;
    }

    public void Refill()
    {
        Magazine.Refill();
        triggerFree = true;
    }
}
