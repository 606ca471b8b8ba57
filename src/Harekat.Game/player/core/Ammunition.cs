using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Hud;

namespace Harekat.Game.Player.Core;

/// <summary>
/// Magazines: a reload swaps a nearly empty magazine for a full one, and with no spare left the
/// player is offered a rewarded advertisement that refills the weapon; a dropped pistol tops up.
/// </summary>
public static class Ammunition
{
    /// <summary>A reload refuses while more bullets than this are still loaded.</summary>
    public const int ReloadAllowedUpTo = 3;
    /// <summary>The magazine-change prompt shows below this many bullets.</summary>
    public const int PromptBelow = 4;
    /// <summary>The most bullets a dropped pistol gives.</summary>
    public const int PickupBullets = 14;

    // Every refusal of the advertisement shares this one handler.
    private static Action? reklamKapandı;

    /// <summary>
    /// Loads a spare magazine (true: the caller unlocks the trigger and refreshes the labels), or with
    /// none left offers the advertisement whose reward runs <paramref name="onReward"/>.
    /// </summary>
    public static bool Reload(ref int bullets, ref int spares, int magazineSize, AudioSource? sound, Animator? arms, Action onReward)
    {
        if (spares >= 1)
        {
            if (bullets > ReloadAllowedUpTo)
            {
                HudSignals.Current.Message("msg.reloadRefused", bullets);
                return false;
            }
            sound?.Play();
            bullets = magazineSize;
            spares--;
            arms?.SetTrigger("reload");
            return true;
        }
        if (spares == 0) OfferRefill(onReward);
        return false;
    }

    /// <summary>The advertisement's reward: a full magazine and one spare.</summary>
    public static void Refill(ref int bullets, ref int spares, int magazineSize)
    {
        bullets = magazineSize;
        spares = 1;
    }

    /// <summary>The bullets after a pistol pickup: a random 1 to 14 more, never above <paramref name="cap"/>.</summary>
    public static int TopUp(int bullets, int cap)
    {
        return Math.Min(bullets + Rng.Range(1, PickupBullets + 1), cap);
    }

    // One key per number of spare magazines a pickup gives (one to three), with the rounds or without.
    private static readonly string[] PickupKeys = ["msg.pistolPickup.1", "msg.pistolPickup.2", "msg.pistolPickup.3"];
    private static readonly string[] SparesOnlyKeys = ["msg.pistolSpares.1", "msg.pistolSpares.2", "msg.pistolSpares.3"];

    /// <summary>The message of a pickup, naming what it gave: the spare magazines, and the rounds when there were any.</summary>
    public static void SayPickup(int spares, int rounds)
    {
        int i = Math.Clamp(spares, 1, PickupKeys.Length) - 1;
        HudSignals.Current.Message(rounds > 0 ? PickupKeys[i] : SparesOnlyKeys[i], rounds);
    }

    /// <summary>Whether the magazine-change prompt shows.</summary>
    public static bool NeedsChange(int bullets) => bullets < PromptBelow;

    private static void OfferRefill(Action onReward)
    {
        Debug.Log("Kalmadı reklam izlesin");
        reklamKapandı ??= static () => Debug.Log("Reklam kapandı izlemedi abi adam");
        var ads = AdManager.Instance;
        // Without an ad manager there is no advertisement to show: the same as one not ready.
        if (ads.IsAlive()) ads!.ShowRewarded(reklamKapandı, onReward);
        else reklamKapandı();
    }
}
