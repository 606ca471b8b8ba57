using System.Collections;
using System.Globalization;
using Harekat.Engine;
using Harekat.Game.Flow;

namespace Harekat.Game.Ads;

/// <summary>
/// The game's one contact with the ad network. It lives for the whole run, keeps one interstitial and
/// one rewarded ad loaded, shows them when a player controller asks, freezes game time while an ad
/// covers the screen, loads a fresh ad after every show and retries a failed load every 30 s of game
/// time. Every event of a loaded ad is logged. Both kinds go through the same <see cref="AdSlot{TAd}"/>.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>Real seconds a death is on screen before its advertisement covers it.</summary>
    public const float DeathAdDelay = 1f;

    private static readonly WaitForSecondsRealtime DeathAdWait = new(DeathAdDelay);
    private Coroutine? deathAd;

    /// <summary>The live manager; null until the first one is created.</summary>
    public static AdManager? Instance { get; private set; }

    public string androidInterstitialUnitId = "simads-pub-7305918246150432/2190476583";
    public string androidRewardedUnitId = "simads-pub-7305918246150432/8641357920";
    public string interstitialAdId = "";
    public string rewardedAdId = "";
    public Action? onRewardedClosed;
    public Action? onRewardEarned;

    // Made in Awake, so a copy of the manager gets slots of its own.
    private AdSlot<InterstitialAd> interstitial = null!;
    private AdSlot<RewardedAd> rewarded = null!;

    /// <summary>The last interstitial that loaded.</summary>
    public InterstitialAd? interstitialAd => interstitial?.Ad;
    /// <summary>The last rewarded ad that loaded.</summary>
    public RewardedAd? rewardedAd => rewarded?.Ad;

    private static AdNetwork Network => Runtime.Current.Ads;

    public override void Awake()
    {
        interstitial = new(this, "[Interstitial]", () => interstitialAdId, static (id, request, loaded) => Network.LoadInterstitial(id, request, loaded));
        rewarded = new(this, "[Rewarded]", () => rewardedAdId, static (id, request, loaded) => Network.LoadRewarded(id, request, loaded),
            afterClose: () => RunCallerCallback(onRewardedClosed));
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        Network.Initialize(_ => { if (!IsDestroyed) InitializeAds(); });
    }

    public override void OnDestroy()
    {
        interstitial?.Destroy();
        rewarded?.Destroy();
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the interstitial if one is ready, otherwise asks for one. Nothing is called back.</summary>
    public void ShowInterstitial()
    {
        if (interstitial.Ready)
        {
            interstitial.Ad!.Show();
            return;
        }
        interstitial.LogNotReady();
        interstitial.Request();
    }

    /// <summary>
    /// A death's interstitial: the player sees the death first, and the ad comes <see cref="DeathAdDelay"/>
    /// real seconds later. One death's ad is asked for once, however often the death is reported meanwhile.
    /// </summary>
    public void ShowInterstitialAfterDeath()
    {
        if (deathAd is { IsRunning: true }) return;
        deathAd = StartCoroutine(DeathAd());
    }

    private IEnumerator DeathAd()
    {
        yield return DeathAdWait;
        ShowInterstitial();
    }

    /// <summary>
    /// Shows the rewarded ad. <paramref name="onClosed"/> runs when it closes, earned or not, and at once
    /// when no ad is ready; <paramref name="onReward"/> only when the network reports the reward.
    /// </summary>
    public void ShowRewarded(Action? onClosed, Action? onReward)
    {
        onRewardedClosed = onClosed;
        onRewardEarned = onReward;
        if (rewarded.Ready)
        {
            rewarded.Ad!.Show(OnRewardEarned);
            return;
        }
        rewarded.LogNotReady();
        RunCallerCallback(onClosed);
        rewarded.Request();
    }

    private void InitializeAds()
    {
        interstitialAdId = androidInterstitialUnitId;
        rewardedAdId = androidRewardedUnitId;
        interstitial.Request();
        rewarded.Request();
    }

    private void OnRewardEarned(Reward reward)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[Rewarded] Earned reward: {0} {1}", reward.Amount, reward.Type));
        RunCallerCallback(onRewardEarned);
    }

    // A fault in a caller's callback must not stop the manager's own steps (the new request, above all).
    private static void RunCallerCallback(Action? callback)
    {
        try { callback?.Invoke(); }
        catch (Exception e) { Debug.LogError($"Error in an ad callback: {e.GetType().Name}: {e.Message}"); }
    }
}
