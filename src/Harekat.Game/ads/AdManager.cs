using System.Collections;
using System.Globalization;
using Harekat.Engine;
using Harekat.Game.Flow;

namespace Harekat.Game.Ads;

/// <summary>
/// The game's one contact with the ad network. It lives for the whole run, keeps one interstitial and
/// one rewarded ad loaded, shows them when a player controller asks, freezes game time while an ad
/// covers the screen, loads a fresh ad after every show and retries a failed load every 30 s of game
/// time. Every event of a loaded ad is logged.
/// </summary>
public sealed class AdManager : Component
{
    private const float RetryDelay = 30f;

    /// <summary>Real seconds a death is on screen before its advertisement covers it.</summary>
    public const float DeathAdDelay = 1f;

    private static readonly WaitForSecondsRealtime DeathAdWait = new(DeathAdDelay);
    private Coroutine? deathAd;

    /// <summary>The live manager; null until the first one is created.</summary>
    public static AdManager? Instance { get; private set; }

    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;
    public string androidInterstitialUnitId = "simads-pub-7305918246150432/2190476583";
    public string androidRewardedUnitId = "simads-pub-7305918246150432/8641357920";
    public string interstitialAdId = "";
    public string rewardedAdId = "";
    public Action? onRewardedClosed;
    public Action? onRewardEarned;

    private static AdNetwork Network => Runtime.Current.Ads;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        Network.Initialize(_ => { if (!IsDestroyed) InitializeAds(); });
    }

    public override void OnDestroy()
    {
        interstitialAd?.Destroy();
        rewardedAd?.Destroy();
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the interstitial if one is ready, otherwise asks for one. Nothing is called back.</summary>
    public void ShowInterstitial()
    {
        if (interstitialAd != null && interstitialAd.CanShowAd())
        {
            interstitialAd.Show();
            return;
        }
        Debug.Log("[Interstitial] Not ready");
        RequestInterstitial();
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
        if (rewardedAd != null && rewardedAd.CanShowAd())
        {
            rewardedAd.Show(OnRewardEarned);
            return;
        }
        Debug.Log("[Rewarded] Not ready");
        RunCallerCallback(onClosed);
        RequestRewarded();
    }

    private void InitializeAds()
    {
        interstitialAdId = androidInterstitialUnitId;
        rewardedAdId = androidRewardedUnitId;
        RequestInterstitial();
        RequestRewarded();
    }

    private void RequestInterstitial() => Network.LoadInterstitial(interstitialAdId, new AdRequest(), OnInterstitialLoaded);

    private void RequestRewarded() => Network.LoadRewarded(rewardedAdId, new AdRequest(), OnRewardedLoaded);

    private void OnInterstitialLoaded(InterstitialAd? ad, LoadAdError? error)
    {
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (ad != null && error == null)
        {
            interstitialAd = ad;
            RegisterInterstitialEvents(ad);
            Debug.Log("[Interstitial] Loaded");
            return;
        }
        Debug.LogError("[Interstitial] Load failed: " + error?.Message);
        Invoke(RequestInterstitial, RetryDelay);
    }

    private void OnRewardedLoaded(RewardedAd? ad, LoadAdError? error)
    {
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (ad != null && error == null)
        {
            rewardedAd = ad;
            RegisterRewardedEvents(ad);
            Debug.Log("[Rewarded] Loaded");
            return;
        }
        Debug.LogError("[Rewarded] Load failed: " + error?.Message);
        Invoke(RequestRewarded, RetryDelay);
    }

    private void RegisterInterstitialEvents(InterstitialAd ad)
    {
        ad.Paid += value => Debug.Log(Format("[Interstitial] Paid: {0} {1}", value.ValueMicros, value.CurrencyCode));
        ad.ImpressionRecorded += () => Debug.Log("[Interstitial] Impression recorded.");
        ad.Clicked += () => Debug.Log("[Interstitial] Clicked.");
        ad.FullScreenOpened += () =>
        {
            Debug.Log("[Interstitial] Full screen opened.");
            Time.TimeScale = 0;
        };
        ad.FullScreenClosed += () =>
        {
            Debug.Log("[Interstitial] Full screen closed.");
            Time.TimeScale = 1;
            RequestInterstitial();
        };
        ad.FullScreenFailed += error => Debug.LogError("[Interstitial] Full screen failed: " + error.Message);
    }

    private void RegisterRewardedEvents(RewardedAd ad)
    {
        ad.Paid += value => Debug.Log(Format("[Rewarded] Paid: {0} {1}", value.ValueMicros, value.CurrencyCode));
        ad.ImpressionRecorded += () => Debug.Log("[Rewarded] Impression recorded.");
        ad.Clicked += () => Debug.Log("[Rewarded] Clicked.");
        ad.FullScreenOpened += () =>
        {
            Debug.Log("[Rewarded] Full screen opened.");
            Time.TimeScale = 0;
        };
        ad.FullScreenClosed += () =>
        {
            Debug.Log("[Rewarded] Full screen closed.");
            Time.TimeScale = 1;
            RunCallerCallback(onRewardedClosed);
            RequestRewarded();
        };
        ad.FullScreenFailed += error => Debug.LogError("[Rewarded] Full screen failed: " + error.Message);
    }

    private void OnRewardEarned(Reward reward)
    {
        Debug.Log(Format("[Rewarded] Earned reward: {0} {1}", reward.Amount, reward.Type));
        RunCallerCallback(onRewardEarned);
    }

    // A fault in a caller's callback must not stop the manager's own steps (the new request, above all).
    private void RunCallerCallback(Action? callback)
    {
        try { callback?.Invoke(); }
        catch (Exception e) { Debug.LogError($"Error in an ad callback: {e.GetType().Name}: {e.Message}"); }
    }

    private static string Format(string format, object a, object b) => string.Format(CultureInfo.InvariantCulture, format, a, b);
}
