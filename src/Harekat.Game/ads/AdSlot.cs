using System.Globalization;
using Harekat.Engine;

namespace Harekat.Game.Ads;

/// <summary>
/// One kind of advertisement the manager keeps loaded: it asks the network for one, keeps the one
/// that loads and logs its events under its label, freezes game time while it covers the screen,
/// asks for the next once it closes and retries a failed load 30 s of game time later. The ad it
/// holds is destroyed with it.
/// </summary>
internal sealed class AdSlot<TAd> where TAd : FullScreenAd
{
    public const float RetryDelay = 30f;

    private readonly Component owner;
    private readonly string label;
    private readonly Func<string> unitId;
    private readonly Action<string, AdRequest, Action<TAd?, LoadAdError?>> load;
    private readonly Action? afterClose;
    private readonly Action request;
    private readonly Action<TAd?, LoadAdError?> loaded;

    /// <param name="owner">The component the retries wait on: they stop when it is destroyed.</param>
    /// <param name="label">The log lines' prefix, "[Interstitial]" or "[Rewarded]".</param>
    /// <param name="unitId">The ad unit identifier in use, read at each request.</param>
    /// <param name="load">The network's load for this kind.</param>
    /// <param name="afterClose">What runs when the ad closes, after time runs again and before the next request.</param>
    public AdSlot(Component owner, string label, Func<string> unitId, Action<string, AdRequest, Action<TAd?, LoadAdError?>> load, Action? afterClose = null)
    {
        this.owner = owner;
        this.label = label;
        this.unitId = unitId;
        this.load = load;
        this.afterClose = afterClose;
        request = Request;
        loaded = OnLoaded;
    }

    /// <summary>The last ad that loaded; an earlier one is replaced, not destroyed.</summary>
    public TAd? Ad { get; private set; }

    /// <summary>Whether the ad can be shown now.</summary>
    public bool Ready => Ad != null && Ad.CanShowAd();

    public void Request() => load(unitId(), new AdRequest(), loaded);

    public void LogNotReady() => Debug.Log($"{label} Not ready");

    public void Destroy() => Ad?.Destroy();

    private void OnLoaded(TAd? ad, LoadAdError? error)
    {
        if (owner.IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (ad != null && error == null)
        {
            Ad = ad;
            Register(ad);
            Debug.Log($"{label} Loaded");
            return;
        }
        Debug.LogError($"{label} Load failed: {error?.Message}");
        owner.Invoke(request, RetryDelay);
    }

    private void Register(TAd ad)
    {
        ad.Paid += value => Debug.Log(string.Format(CultureInfo.InvariantCulture, "{0} Paid: {1} {2}", label, value.ValueMicros, value.CurrencyCode));
        ad.ImpressionRecorded += () => Debug.Log($"{label} Impression recorded.");
        ad.Clicked += () => Debug.Log($"{label} Clicked.");
        ad.FullScreenOpened += () =>
        {
            Debug.Log($"{label} Full screen opened.");
            Time.TimeScale = 0;
        };
        ad.FullScreenClosed += () =>
        {
            Debug.Log($"{label} Full screen closed.");
            Time.TimeScale = 1;
            afterClose?.Invoke();
            Request();
        };
        ad.FullScreenFailed += error => Debug.LogError($"{label} Full screen failed: {error.Message}");
    }
}
