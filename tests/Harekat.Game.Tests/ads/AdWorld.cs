using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Ads;

/// <summary>
/// A headless world of two scenes that each carry the game's managers, frames of 0.1 s, and an ad
/// network that answers every load after exactly one real second.
/// </summary>
public sealed class AdWorld : IDisposable
{
    public const string FirstScene = "Tests/Ads/First";
    public const string SecondScene = "Tests/Ads/Second";
    public const string OfflineInterstitialLine = "[Interstitial] Load failed: " + AdNetwork.OfflineMessage;
    public const string OfflineRewardedLine = "[Rewarded] Load failed: " + AdNetwork.OfflineMessage;

    private readonly string dataDirectory;

    public AdWorld(AdNetworkMode mode = AdNetworkMode.Normal, bool waitForLoads = true)
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
        var table = new SceneTable()
            .Add(FirstScene, SceneManagers.AddTo)
            .Add(SecondScene, SceneManagers.AddTo);
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = table,
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        }, frameTime: 0.1f);
        Host.Runtime.Scenes.BuildOnWorker = false;
        Ads.Mode = mode;
        Ads.MinLoadDelay = Ads.MaxLoadDelay = 1f;
        Assert.True(Host.Boot(FirstScene));
        // Initialisation (0.3 s), then one load (1 s).
        if (waitForLoads) StepSeconds(1.5f);
    }

    public HeadlessHost Host { get; }
    public Log Log => Host.Log;
    public AdNetwork Ads => Host.Runtime.Ads;
    public AdManager Manager => AdManager.Instance ?? throw new InvalidOperationException("no live AdManager");
    public AdCard Card => Ads.ShowingCard ?? throw new InvalidOperationException("no ad on screen");

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Lets the ad run to its end, then presses its close control, as a patient viewer does.</summary>
    public void WatchAndClose()
    {
        Card.SkipCountdown();
        Step();
        Card.CloseButton.OnClick.Invoke();
        Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }
}
