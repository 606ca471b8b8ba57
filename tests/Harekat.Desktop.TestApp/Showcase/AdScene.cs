using System.Globalization;
using Harekat.Engine;

namespace Harekat.Desktop.TestApp.Showcase;

/// <summary>
/// The yard with an interstitial advertisement over it as soon as one loads, so a window test can
/// close the card with the keys; the ad's opening and closing are logged, the closing with the real
/// seconds the card was up. Q quits once the card is gone.
/// </summary>
public static class AdScene
{
    public const string Name = "Showcase/Scenes/Ad";

    public static void Build(Scene scene)
    {
        ShowcaseScenes.BuildHit(scene);
        scene.Create("Ad").AddComponent<ShowAdOnLoad>();
    }
}

public sealed class ShowAdOnLoad : Component
{
    public const string Unit = "simads-pub-1234567890123456/1111111111";
    public const string OpenedLine = "Reklam açıldı";
    public const string ClosedPrefix = "Reklam kapandı, açık kaldığı saniye: ";

    public override void Start()
    {
        var runtime = Runtime.Current;
        runtime.Ads.LoadInterstitial(Unit, new AdRequest(), (ad, error) =>
        {
            if (ad == null)
            {
                Debug.LogError("The advertisement did not load: " + error?.Message);
                return;
            }
            double openedAt = 0;
            ad.FullScreenOpened += () =>
            {
                openedAt = runtime.Clock.RealTime;
                Debug.Log(OpenedLine);
            };
            ad.FullScreenClosed += () => Debug.Log(ClosedPrefix + (runtime.Clock.RealTime - openedAt).ToString("0.0", CultureInfo.InvariantCulture));
            ad.Show();
        });
    }
}
