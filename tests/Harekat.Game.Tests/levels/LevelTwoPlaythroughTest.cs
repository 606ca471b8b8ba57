using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests;

/// <summary>
/// Level two played through keys, mouse and clicks alone, entered through the loading scene as level
/// one's end screen enters it. To win, the bot opens the door for the agent, clears both halls
/// (hunters of the agent first), shoots the sentries from behind, opens the final door, wounds the
/// boss with a single shot, fells the final SWAT and walks up to the boss. To lose, it lets the boss
/// run, or hides by the door while the hunters shoot the agent.
/// </summary>
public sealed class LevelTwoPlaythroughTest : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 60 * 400;

    /// <summary>Up the middle of both halls to the corridor, and on to where the sentries can be shot from behind.</summary>
    private static readonly Vector3[] HallRoute =
    [
        new(0, 0, -2), new(0, 0, 14), new(-3, 0, 22), new(0, 0, 38), new(0, 0, 50), new(-3, 0, 58), new(0, 0, 74), new(0, 0, 79),
    ];

    private static readonly Vector3 BehindSentries = new(0, 0, 80);
    private static readonly Vector3 ByFinalDoor = new(0, 0, 103);
    private static readonly Vector3 IntoBossRoom = new(0, 0, 119);

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;
    private PlaythroughBot bot = null!;
    private int frames;

    public void Dispose()
    {
        JoystickRight.ResetPublished();
        host?.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    /// <summary>Reaches the crypt the way level one's end screen sends the player: the scene's name under the load key, then the loading scene.</summary>
    private void Start(string ads = "normal")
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
            AdBehaviour = ads,
        }, FrameTime);
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(SceneIds.MainMenu));
        host.Step();
        Store.SetString(StoreKeys.SceneToLoad, SceneIds.LevelTwo);
        SceneRoute.Direct(SceneIds.Loading);
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.ActiveScene.Id == SceneIds.LevelTwo, 60 * 20));
        host.Step();
        Assert.Equal(0f, Time.TimeScale); // the briefing holds the level
        bot = new PlaythroughBot(host);
        agentHealth = host.Runtime.FindByName("AjanSaglik")!.GetComponent<Slider>()!;
        bot.Click("StartButton");
        Assert.Equal(1f, Time.TimeScale);
        host.Step(); // the mouse is captured now
    }

    private HeadlessHost H => host!;
    private bool Shown(string name) => H.Runtime.FindByName(name) is { } o && o.ActiveInHierarchy;
    private Slider agentHealth = null!;
    private float AgentHealth => agentHealth.Value;
    private List<Component> Soldiers() => [.. H.Runtime.FindComponents<AjanDusmanlari>(), .. H.Runtime.FindComponents<DusmanLevelİki>()];
    private static Vector3 Chest(Component c) => c.Transform.Position + new Vector3(0, 1.1f, 0);

    /// <summary>One frame of play: ads are waited out, the magazine kept loaded, pistols picked up on the way; then the frame runs.</summary>
    private void Frame(Action act)
    {
        Assert.False(bot.DeathScreenShown, $"the bot died at {bot.Position} after {frames} frames; health {bot.Health}, agent health {AgentHealth}");
        frames++;
        if (bot.HandleAdvertisement()) return;
        act();
        var (bullets, spares) = bot.Ammunition();
        if (bullets < 4 && spares > 0 || bullets == 0 && spares == 0) bot.Reload();
        H.Step();
    }

    private void Run(Func<bool> done, Action act, string what)
    {
        int start = frames;
        while (!done())
        {
            Assert.True(frames - start < MaxFrames, $"{what}: not done after {frames - start} frames; the bot stood at {bot.Position}");
            Frame(act);
        }
    }

    /// <summary>Fights what is in sight (the agent's hunters first), else walks the route, picking up pistols near it.</summary>
    private void FightThroughTheHalls()
    {
        int waypoint = 0;
        Run(() => Soldiers().Count(PlaythroughBot.IsStanding) == 0 && H.FindWithTag("Dusman") == null, () =>
        {
            Component? threat = bot.Threat<AjanDusmanlari>();
            threat ??= bot.Threat<DusmanLevelİki>();
            if (threat != null)
            {
                bot.Walk(false);
                bot.Fire(bot.AimAt(Chest(threat)) < PlaythroughBot.AimTolerance && bot.InSight(threat, Chest(threat)));
                return;
            }
            bot.Fire(false);
            var pistol = bot.PistolNear(8f);
            var standing = Soldiers().Where(PlaythroughBot.IsStanding).OrderBy(s => Vector3.Distance(s.Transform.Position, bot.Position)).FirstOrDefault();
            Vector3 goal;
            if (pistol != null) goal = pistol.Transform.Position;
            else if (waypoint < HallRoute.Length) goal = HallRoute[waypoint];
            else goal = standing?.Transform.Position ?? bot.Position;
            if (pistol == null && waypoint < HallRoute.Length && bot.WalkTo(goal) < 0.8f) waypoint++;
            else bot.WalkTo(goal);
        }, "clearing the halls");
        bot.Fire(false);
    }

    private void ShootSentriesFromBehind()
    {
        Run(() => H.Runtime.FindComponents<DusmanYeni>().Count(PlaythroughBot.IsStanding) == 0, () =>
        {
            var sentry = bot.Threat<DusmanYeni>();
            if (sentry == null)
            {
                bot.Fire(false);
                bot.WalkTo(BehindSentries);
                return;
            }
            bot.Walk(false);
            bot.Fire(bot.AimAt(PlaythroughBot.HeadOf(sentry).Position) < PlaythroughBot.AimTolerance);
        }, "shooting the sentries");
        bot.Fire(false);
    }

    /// <summary>Follows the agent to the final door and presses the button it offers there.</summary>
    private void OpenTheFinalDoor()
    {
        Run(() => Shown("SonKapiButonu"), () =>
        {
            if (bot.WalkTo(ByFinalDoor) < 0.8f) bot.Walk(false);
        }, "reaching the final door");
        bot.Walk(false);
        bot.Press(Key.E);
        H.Step(2);
        Assert.False(Shown("SonKapiButonu"), "the opening door takes its button away");
    }

    private Patron Boss => H.FindComponent<Patron>()!;

    /// <summary>Walks through the opening door into the trigger: the boss and the SWAT are let loose.</summary>
    private void ReleaseTheBoss()
    {
        Run(() => H.FindComponent<Patron>() != null, () => bot.WalkTo(IntoBossRoom), "walking into the boss room");
        bot.Walk(false);
        Assert.True(Shown("Bildiri"), "the message that the boss runs");
    }

    /// <summary>Turns to the boss and fires exactly one shot once the aim is on him.</summary>
    private void WoundTheBoss()
    {
        bool fired = false;
        Run(() => fired, () =>
        {
            var at = Chest(Boss);
            bool onTarget = bot.AimAt(at) < PlaythroughBot.AimTolerance && bot.InSight(Boss, at);
            bot.Fire(onTarget);
            fired = onTarget;
        }, "wounding the boss");
        Frame(() => bot.Fire(false));
    }

    private void FellTheSwat()
    {
        Run(() => !PlaythroughBot.IsStanding(H.FindComponent<SonSwat>()!), () =>
        {
            var swat = H.FindComponent<SonSwat>()!;
            var at = Chest(swat);
            bot.Walk(false);
            bot.Fire(bot.AimAt(at) < PlaythroughBot.AimTolerance && bot.InSight(swat, at));
        }, "felling the SWAT");
        bot.Fire(false);
    }

    [Fact]
    public void A_player_escorts_the_agent_through_the_crypt_wounds_the_boss_and_reaches_him()
    {
        Start();
        Assert.True(Shown("KapiButonu"), "the agent offers the door's button");
        bot.Press(Key.E);
        H.Step();
        Assert.False(Shown("KapiButonu"));

        FightThroughTheHalls();
        ShootSentriesFromBehind();
        OpenTheFinalDoor();
        ReleaseTheBoss();
        WoundTheBoss();
        Assert.True(Boss.animator!.GetBool("vuruldu"), "the boss halts, hit");
        FellTheSwat();

        // The epilogue comes once the player stands by the wounded boss: a direct load, no loading scene.
        var bossAt = Boss.Transform.Position;
        Run(() => H.Runtime.Scenes.ActiveScene.Id != SceneIds.LevelTwo, () => bot.WalkTo(bossAt), "walking up to the boss");
        Assert.Equal(SceneIds.LevelTwoEpilogue, H.Runtime.Scenes.ActiveScene.Id);
        Assert.True(H.Log.Contains("ses oynatıldı"));
        Assert.Equal(1, H.Log.Count("ses oynatıldı"));
    }

    [Fact]
    public void A_player_who_lets_the_boss_run_dies_when_he_reaches_his_exit()
    {
        Start();
        bot.Press(Key.E);
        H.Step();
        FightThroughTheHalls();
        ShootSentriesFromBehind();
        OpenTheFinalDoor();
        ReleaseTheBoss();
        // The SWAT is fought, the boss left to run.
        Run(() => bot.DeathScreenShown || !PlaythroughBot.IsStanding(H.FindComponent<SonSwat>()!), () =>
        {
            var swat = H.FindComponent<SonSwat>()!;
            bot.Fire(bot.AimAt(Chest(swat)) < PlaythroughBot.AimTolerance && bot.InSight(swat, Chest(swat)));
        }, "felling the SWAT");
        bot.Fire(false);
        Assert.True(H.StepUntil(() => bot.DeathScreenShown, 60 * 15), "the boss never got away");
        Assert.Null(H.FindComponent<Patron>());
        Assert.True(bot.Health > 0, "the death came from the boss's escape, not from a wound");
        AssertDeathWithInterstitial();
    }

    [Fact]
    public void A_player_who_hides_while_the_hunters_shoot_the_agent_dies_with_it()
    {
        Start();
        bot.Press(Key.E);
        H.Step();
        // West of the doorway, behind the wall: no soldier sees the player, the hunters' rays find the agent.
        var hide = new Vector3(-6, 0, 6);
        Run(() => bot.DeathScreenShown, () =>
        {
            if (bot.WalkTo(hide) < 0.5f) bot.Walk(false);
        }, "waiting by the door");
        Assert.Equal(0f, AgentHealth);
        Assert.True(H.FindComponent<AjanKontrol>()!.animator!.GetBool("öldü"));
        Assert.True(H.Log.Contains("Ajan'a çarptı!"));
        AssertDeathWithInterstitial();
    }

    private void AssertDeathWithInterstitial()
    {
        Assert.True(bot.DeathScreenShown);
        Assert.False(bot.ControlsShown);
        Assert.True(H.Log.Contains("[Interstitial] Full screen opened.") || H.StepUntil(() => H.Log.Contains("[Interstitial] Full screen opened."), 5),
            "the death asks for the full-screen advertisement");
        Assert.True(H.StepUntil(() => !bot.HandleAdvertisement(), 60 * 30));
        Assert.True(bot.DeathScreenShown);
    }
}
