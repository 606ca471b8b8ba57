using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Ads;

public class GameScenesAdTests
{
    public static TheoryData<string> Scenes() => new(SceneIds.PlayOrder);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Whichever_scene_the_game_starts_in_one_manager_comes_up_and_loads_both_ads(string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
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
            host.StepSeconds(3);
            Assert.NotNull(AdManager.Instance);
            Assert.Single(host.Runtime.Objects, o => o.Name == "AdManager" && !o.IsDestroyed);
            Assert.Equal(1, host.Log.Count("[Interstitial] Loaded"));
            Assert.Equal(1, host.Log.Count("[Rewarded] Loaded"));
        }
        Directory.Delete(dir, true);
    }
}
