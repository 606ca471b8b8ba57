namespace Harekat.Engine.Tests.Ads;

/// <summary>A world whose ad network answers after exactly one real second, frames of 0.1 s.</summary>
public sealed class AdFixture : IDisposable
{
    public const string InterstitialUnit = "simads-pub-1234567890123456/1111111111";
    public const string RewardedUnit = "simads-pub-1234567890123456/2222222222";
    public const float LoadDelay = 1f;

    public AdFixture(AdNetworkMode mode = AdNetworkMode.Normal)
    {
        World = new TestWorld(frameTime: 0.1f);
        Ads.Mode = mode;
        Ads.MinLoadDelay = Ads.MaxLoadDelay = LoadDelay;
    }

    public TestWorld World { get; }
    public AdNetwork Ads => World.Runtime.Ads;
    /// <summary>Every event of the ads hooked with <see cref="Watch"/>, in order of delivery.</summary>
    public List<string> Events { get; } = new();

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => World.Host.StepSeconds(seconds);

    public T Load<T>() where T : FullScreenAd
    {
        T? loaded = null;
        if (typeof(T) == typeof(RewardedAd)) Ads.LoadRewarded(RewardedUnit, new AdRequest(), (ad, _) => loaded = ad as T);
        else Ads.LoadInterstitial(InterstitialUnit, new AdRequest(), (ad, _) => loaded = ad as T);
        StepSeconds(LoadDelay + 0.1f);
        Assert.NotNull(loaded);
        return Watch(loaded);
    }

    public T Watch<T>(T ad) where T : FullScreenAd
    {
        ad.Paid += v => Events.Add($"paid {v.ValueMicros} {v.CurrencyCode}");
        ad.ImpressionRecorded += () => Events.Add("impression");
        ad.Clicked += () => Events.Add("clicked");
        ad.FullScreenOpened += () => Events.Add("opened");
        ad.FullScreenClosed += () => Events.Add("closed");
        ad.FullScreenFailed += e => Events.Add($"failed: {e.Message}");
        return ad;
    }

    /// <summary>Shows the ad (rewards go into <see cref="Events"/>) and returns what the show call itself raised.</summary>
    public List<string> Show(FullScreenAd ad)
    {
        int before = Events.Count;
        if (ad is RewardedAd rewarded) rewarded.Show(r => Events.Add($"reward {r.Amount} {r.Type}"));
        else ((InterstitialAd)ad).Show();
        return Events.GetRange(before, Events.Count - before);
    }

    /// <summary>The event names without the paid values.</summary>
    public List<string> Names() => Events.ConvertAll(e => e.StartsWith("paid ", StringComparison.Ordinal) ? "paid" : e);

    public void Dispose() => World.Dispose();
}
