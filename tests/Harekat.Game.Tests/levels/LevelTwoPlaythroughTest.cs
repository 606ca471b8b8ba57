using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// Level two played through keys, mouse and clicks alone, entered through the loading scene as level
/// one's end screen enters it. To win, the bot escorts the agent through the crypt, wounds the boss
/// with one shot and walks up to him. To lose, it lets the boss run, or hides by the door while the
/// hunters shoot the agent.
/// </summary>
public sealed class LevelTwoPlaythroughTest : LevelPlayTest
{
    /// <summary>Reaches the crypt the way level one's end screen sends the player: the scene's name under the load key, then the loading scene.</summary>
    private LevelTwoRun Start()
    {
        JoystickRight.ResetPublished();
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
        host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        });
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(SceneIds.MainMenu));
        host.Step();
        Store.SetString(StoreKeys.SceneToLoad, SceneIds.LevelTwo);
        SceneRoute.Direct(SceneIds.Loading);
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.ActiveScene.Id == SceneIds.LevelTwo, 60 * 20));
        host.Step();
        Assert.Equal(0f, Time.TimeScale); // the briefing holds the level
        var run = new LevelTwoRun(host.Runtime);
        host.Click("StartButton");
        Assert.Equal(1f, Time.TimeScale);
        host.Step(); // the mouse is captured now
        return run;
    }

    private HeadlessHost H => host!;

    [Fact]
    public void A_player_escorts_the_agent_through_the_crypt_wounds_the_boss_and_reaches_him()
    {
        var run = Start();
        H.Play(run.Win());
        // The epilogue comes with the player by the wounded boss: a direct load, no loading scene.
        Assert.Equal(SceneIds.LevelTwoEpilogue, H.Runtime.Scenes.ActiveScene.Id);
        Assert.Equal(1, H.Log.Count("ses oynatıldı"));
        Assert.DoesNotContain(H.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_player_who_lets_the_boss_run_dies_when_he_reaches_his_exit()
    {
        var run = Start();
        H.Play(run.OpenTheDoor());
        H.Play(run.FightThroughTheHalls());
        H.Play(run.ShootTheSentriesFromBehind());
        H.Play(run.OpenTheFinalDoor());
        H.Play(run.ReleaseTheBoss());
        // The SWAT is fought, the boss left to run.
        H.Play(run.FellTheSwat());
        Assert.True(H.StepUntil(() => run.Bot.DeathScreenShown, 60 * 15), "the boss never got away");
        Assert.Null(H.FindComponent<Patron>());
        Assert.True(run.Bot.Health > 0, "the death came from the boss's escape, not from a wound");
        AssertDeathWithInterstitial(run);
    }

    [Fact]
    public void A_player_who_hides_while_the_hunters_shoot_the_agent_dies_with_it()
    {
        var run = Start();
        H.Play(run.OpenTheDoor());
        // West of the doorway, behind the wall: no soldier sees the player. The hunters lie in wait, so the agent is safe there.
        var hide = new Vector3(-6, 0, 6);
        var waited = new TimeBudget(10);
        H.Play(run.Run(() => waited.Spent, () =>
        {
            waited.Tick();
            if (run.Bot.WalkTo(hide) < 0.5f) run.Bot.Walk(false);
        }, "waiting by the door"));
        Assert.Equal(LevelTwoScene.AgentHits * AjanKontrol.DamagePerHit, run.AgentHealth);
        Assert.False(H.Log.Contains("Ajan'a çarptı!"));
        // A step into the first room wakes its hunter; back behind the wall, its rays find the agent through the stone.
        var inside = new Vector3(-3, 0, 12);
        var room = H.Runtime.FindComponents<WakeZone>().Single(z => z.Holds(inside));
        H.Play(run.Run(() => room.woken, () => run.Bot.WalkTo(run.Bot.NextCorner(inside)), "stepping into the first room"));
        H.Play(run.Run(() => run.Bot.DeathScreenShown, () =>
        {
            if (run.Bot.WalkTo(hide) < 0.5f) run.Bot.Walk(false);
        }, "hiding by the door"));
        Assert.Equal(0f, run.AgentHealth);
        Assert.True(H.FindComponent<AjanKontrol>()!.animator!.GetBool("öldü"));
        Assert.True(H.Log.Contains("Ajan'a çarptı!"));
        Assert.True(run.Bot.Health > 0, "the death came from the agent's, not from a wound");
        AssertDeathWithInterstitial(run);
    }

    private void AssertDeathWithInterstitial(LevelTwoRun run)
    {
        Assert.True(run.Bot.DeathScreenShown);
        Assert.False(run.Bot.ControlsShown);
        Assert.False(H.Log.Contains("[Interstitial] Full screen opened."), "the death is seen before its advertisement");
        Assert.True(H.StepUntil(() => H.Log.Contains("[Interstitial] Full screen opened."), 70), "the death asks for the full-screen advertisement");
        Assert.True(H.StepUntil(() => !run.Bot.HandleAdvertisement(), 60 * 30));
        Assert.True(run.Bot.DeathScreenShown);
    }
}
