using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests;

/// <summary>
/// Plays the crypt with the shared bot, through keys, mouse and clicks alone, in the steps a player
/// takes: open the door for the agent, clear both halls (the agent's hunters first), shoot the
/// sentries from behind, open the final door, wound the boss with one shot, fell the final SWAT and
/// walk up to the boss. Each step fails the test, saying where the bot stood, when it does not finish.
/// </summary>
public sealed class LevelTwoRun
{
    public const int MaxFramesPerStep = 60 * 400;

    /// <summary>Up the middle of both halls to the corridor.</summary>
    private static readonly Vector3[] HallRoute =
    [
        new(0, 0, -2), new(0, 0, 14), new(-3, 0, 22), new(0, 0, 38), new(0, 0, 50), new(-3, 0, 58), new(0, 0, 74), new(0, 0, 79),
    ];

    private static readonly Vector3 BehindSentries = new(0, 0, 80);
    private static readonly Vector3 ByFinalDoor = new(0, 0, 103);
    private static readonly Vector3 IntoBossRoom = new(0, 0, 119);

    private readonly HeadlessHost host;
    private readonly Slider agentHealth;
    private int frames;

    /// <summary>Takes over the crypt once its briefing has been closed.</summary>
    public LevelTwoRun(HeadlessHost host)
    {
        this.host = host;
        Bot = new PlaythroughBot(host);
        agentHealth = host.Runtime.FindByName("AjanSaglik")!.GetComponent<Slider>()!;
    }

    public PlaythroughBot Bot { get; }
    /// <summary>The agent's health bar, as the player sees it.</summary>
    public float AgentHealth => agentHealth.Value;
    public Patron Boss => host.FindComponent<Patron>()!;
    public SonSwat Swat => host.FindComponent<SonSwat>()!;

    public bool Shown(string name) => host.Runtime.FindByName(name) is { } o && o.ActiveInHierarchy;

    /// <summary>The objective line at the top of the screen says, within a few frames, what <see cref="MahzenGorevSatiri"/>'s phase <paramref name="phase"/> asks.</summary>
    private void AssertObjective(int phase, string when)
    {
        bool Says() => host.Runtime.FindByName("Gorev")?.GetComponent<Text>()?.Content == Game.Texts.Get(MahzenGorevSatiri.Lines[phase]);
        for (int i = 0; i < 3 && !Says(); i++) Frame(() => { });
        Assert.True(Says(), $"the objective line {when}: \"{host.Runtime.FindByName("Gorev")?.GetComponent<Text>()?.Content}\"");
    }

    private List<Component> Soldiers() => [.. host.Runtime.FindComponents<AjanDusmanlari>(), .. host.Runtime.FindComponents<DusmanLevelİki>()];
    private static Vector3 Chest(Component c) => c.Transform.Position + new Vector3(0, 1.1f, 0);

    /// <summary>The whole level, to the epilogue's load.</summary>
    public void Win()
    {
        OpenTheDoor();
        FightThroughTheHalls();
        ShootTheSentriesFromBehind();
        OpenTheFinalDoor();
        ReleaseTheBoss();
        WoundTheBoss();
        FellTheSwat();
        WalkUpToTheBoss();
    }

    /// <summary>Presses the door's button the agent offers, with its key.</summary>
    public void OpenTheDoor()
    {
        Assert.True(Shown("KapiButonu"), "the agent offers the door's button");
        AssertObjective(0, "at the start");
        Bot.Press(Key.E);
        host.Step(2);
        Assert.False(Shown("KapiButonu"));
        AssertObjective(1, "once the door opens");
    }

    /// <summary>Fights what is in sight (the agent's hunters first), else walks the route, picking up pistols near it.</summary>
    public void FightThroughTheHalls()
    {
        int waypoint = 0;
        Run(() => Soldiers().Count(PlaythroughBot.IsStanding) == 0 && host.FindWithTag("Dusman") == null, () =>
        {
            Component? threat = Bot.Threat<AjanDusmanlari>();
            threat ??= Bot.Threat<DusmanLevelİki>();
            if (threat != null)
            {
                Bot.Walk(false);
                FireAt(threat);
                return;
            }
            Bot.Fire(false);
            var pistol = Bot.PistolNear(8f);
            if (pistol != null) Bot.WalkTo(pistol.Transform.Position);
            else if (waypoint < HallRoute.Length)
            {
                if (Bot.WalkTo(HallRoute[waypoint]) < 0.8f) waypoint++;
            }
            else
            {
                var nearest = Soldiers().Where(PlaythroughBot.IsStanding).OrderBy(s => Vector3.Distance(s.Transform.Position, Bot.Position)).FirstOrDefault();
                Bot.WalkTo(nearest?.Transform.Position ?? Bot.Position);
            }
        }, "clearing the halls");
        Bot.Fire(false);
        AssertObjective(2, "once the halls are clear");
    }

    public void ShootTheSentriesFromBehind()
    {
        Run(() => host.Runtime.FindComponents<DusmanYeni>().Count(PlaythroughBot.IsStanding) == 0, () =>
        {
            var sentry = Bot.Threat<DusmanYeni>();
            if (sentry == null)
            {
                Bot.Fire(false);
                Bot.WalkTo(BehindSentries);
                return;
            }
            Bot.Walk(false);
            Bot.Fire(Bot.AimAt(PlaythroughBot.HeadOf(sentry).Position) < PlaythroughBot.AimTolerance);
        }, "shooting the sentries");
        Bot.Fire(false);
    }

    /// <summary>Follows the agent to the final door and presses the button it offers there.</summary>
    public void OpenTheFinalDoor()
    {
        Run(() => Shown("SonKapiButonu"), () =>
        {
            if (Bot.WalkTo(ByFinalDoor) < 0.8f) Bot.Walk(false);
        }, "reaching the final door");
        Bot.Walk(false);
        Bot.Press(Key.E);
        host.Step(2);
        Assert.False(Shown("SonKapiButonu"), "the opening door takes its button away");
        AssertObjective(3, "once the final door opens");
    }

    /// <summary>Walks through the opening door into the trigger: the boss and the SWAT are let loose.</summary>
    public void ReleaseTheBoss()
    {
        Run(() => host.FindComponent<Patron>() != null, () => Bot.WalkTo(IntoBossRoom), "walking into the boss room");
        Bot.Walk(false);
        Assert.True(Shown("Bildiri"), "the message that the boss runs");
        AssertObjective(4, "once the boss runs");
    }

    /// <summary>Turns to the boss and fires exactly one shot once the aim is on him.</summary>
    public void WoundTheBoss()
    {
        bool fired = false;
        Run(() => fired, () =>
        {
            bool onTarget = FireAt(Boss);
            fired = onTarget;
        }, "wounding the boss");
        Frame(() => Bot.Fire(false));
        Assert.True(Boss.animator!.GetBool("vuruldu"), "the boss halts, hit");
        AssertObjective(5, "once the boss is wounded");
    }

    /// <summary>Fights the final SWAT until it falls, unless the player dies first.</summary>
    public void FellTheSwat()
    {
        Run(() => !PlaythroughBot.IsStanding(Swat), () =>
        {
            Bot.Walk(false);
            FireAt(Swat);
        }, "felling the SWAT");
        Bot.Fire(false);
        if (Boss.IsAlive() && Boss.animator!.GetBool("vuruldu")) AssertObjective(6, "once the SWAT is down");
    }

    /// <summary>Walks up to the wounded boss until the level gives way to the epilogue.</summary>
    public void WalkUpToTheBoss()
    {
        var bossAt = Boss.Transform.Position;
        Run(() => host.Runtime.Scenes.ActiveScene.Id != SceneIds.LevelTwo, () => Bot.WalkTo(bossAt), "walking up to the boss");
    }

    /// <summary>Holds the fire button while the aim is on the target's chest and nothing stands between; true when it fires.</summary>
    private bool FireAt(Component target)
    {
        var at = Chest(target);
        bool onTarget = Bot.AimAt(at) < PlaythroughBot.AimTolerance && Bot.InSight(target, at);
        Bot.Fire(onTarget);
        return onTarget;
    }

    /// <summary>One frame of play: an advertisement is waited out and the magazine kept loaded; then the frame runs.</summary>
    public void Frame(Action act)
    {
        Assert.False(Bot.DeathScreenShown, $"the bot died at {Bot.Position} after {frames} frames; health {Bot.Health}, agent health {AgentHealth}");
        frames++;
        if (Bot.HandleAdvertisement()) return;
        act();
        var (bullets, spares) = Bot.Ammunition();
        if (bullets < 4 && spares > 0 || bullets == 0 && spares == 0) Bot.Reload();
        host.Step();
    }

    /// <summary>Plays frames of <paramref name="act"/> until <paramref name="done"/>.</summary>
    public void Run(Func<bool> done, Action act, string what)
    {
        int start = frames;
        while (!done())
        {
            Assert.True(frames - start < MaxFramesPerStep, $"{what}: not done after {frames - start} frames; the bot stood at {Bot.Position}");
            Frame(act);
        }
    }
}
