/*
 * Checks the ads in the game's real scene table, where AdManagerTests uses two small test scenes.
 * Each case boots its own host on a fresh data directory, steps 3 s so the manager can initialise
 * and load, and then reads the log or the card on screen. The directory is deleted once the host
 * is disposed.
 */
using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Ads;

public class GameScenesAdTests
{
    /// <summary>
    /// Makes one test case per scene id in the play order, so a scene added there is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Scenes() => new(SceneIds.PlayOrder);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Whichever_scene_the_game_starts_in_one_manager_comes_up_and_loads_both_ads(string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
        // The using block ends before the directory is deleted, so the host is disposed before its
        // data goes.
        using (var host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dir,
            CaptureLog = true,
            LogToConsole = false,
        }, frameTime: 0.1f))
        {
            host.Runtime.Scenes.BuildOnWorker = false;
            Assert.True(host.Boot(scene));
            // The load delay is not set here as it is in AdWorld, so the network's own delays must
            // fit in these 3 s.
            host.StepSeconds(3);
            Assert.NotNull(AdManager.Instance);
            Assert.Single(host.Runtime.Objects, o => o.Name == "AdManager" && !o.IsDestroyed);
            Assert.Equal(1, host.Log.Count("[Interstitial] Loaded"));
            Assert.Equal(1, host.Log.Count("[Rewarded] Loaded"));
        }
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(Harekat.Game.Localization.GameLanguage.English, "Ad", "Closes in 5 s")]
    [InlineData(Harekat.Game.Localization.GameLanguage.Türkçe, "Reklam", "Kapanmaya 5 sn")]
    public void The_advertisement_speaks_the_players_language_frame_and_product_alike(Harekat.Game.Localization.GameLanguage language, string badge,
        string countdown)
    {
        var dir = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dir, LogToConsole = false }, frameTime: 0.1f))
        {
            host.Runtime.Scenes.BuildOnWorker = false;
            // The language is chosen before boot, so whatever text the scene makes while it is
            // built already uses it.
            Harekat.Game.Localization.Texts.Use(language);
            Assert.True(host.Boot(SceneIds.LevelOne));
            host.StepSeconds(3);
            AdManager.Instance!.ShowInterstitial();
            host.Step();
            var card = host.Runtime.Ads.ShowingCard!;
            var table = Harekat.Game.Localization.Texts.Table(language);
            Assert.Equal(badge, GameObject.Find("Ad badge")!.GetComponent<Text>()!.Content);
            // Read one frame after the show, while the countdown still displays its full 5
            // seconds.
            Assert.Equal(countdown, card.CountdownText.Content);
            // Which advertisement comes up is left open: its headline has to be the value of some
            // key ending in .headline in this language's table, and the action likewise.
            Assert.Contains(table, e => e.Key.EndsWith(".headline", StringComparison.Ordinal) && e.Value == card.Creative.Headline);
            Assert.Contains(table, e => e.Key.EndsWith(".action", StringComparison.Ordinal) && e.Value == card.Creative.CallToAction);
        }
        Directory.Delete(dir, true);
    }
}
