using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Localization;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;

namespace Harekat.Game.Autoplay;

/// <summary>
/// Plays the crypt with the shared bot, through keys, mouse and clicks alone, in the steps a player
/// takes: open the door for the agent, clear both halls (the agent's hunters first), shoot the
/// sentries from behind, open the final door, wound the boss with one shot, fell the final SWAT and
/// walk up to the boss. Each step is a sequence of frames; it fails, saying where the bot stood, when
/// it does not finish or the screen does not say what the step has led to.
/// </summary>
public sealed class LevelTwoRun
{
    public const float MaxSecondsPerStep = 400;

    private static readonly Vector3 BehindSentries = new(0, 0, 80);
    private static readonly Vector3 ByFinalDoor = new(0, 0, 103);
    private static readonly Vector3 IntoBossRoom = new(0, 0, 119);

    private readonly Runtime runtime;
    private readonly Slider agentHealth;
    private int frames;

    /// <summary>Takes over the crypt once its briefing has been closed; with <paramref name="human"/>, within a person's limits.</summary>
    public LevelTwoRun(Runtime runtime, HumanLimits? human = null)
    {
        this.runtime = runtime;
        Bot = new PlaythroughBot(runtime, human);
        agentHealth = runtime.FindByName("AjanSaglik")?.GetComponent<Slider>() ?? throw new AutoplayFailure("missing in the level: the agent's health bar");
    }

    public PlaythroughBot Bot { get; }
    /// <summary>The agent's health bar, as the player sees it.</summary>
    public float AgentHealth => agentHealth.Value;
    public Patron Boss => runtime.FindComponent<Patron>()!;
    public SonSwat Swat => runtime.FindComponent<SonSwat>()!;

    public bool Shown(string name) => Bot.Shown(name);

    /// <summary>Waits a few frames for the objective line at the top of the screen to say what <see cref="MahzenGorevSatiri"/>'s phase <paramref name="phase"/> asks.</summary>
    private IEnumerable<object?> Objective(int phase, string when)
    {
        bool Says() => runtime.FindByName("Gorev")?.GetComponent<Text>()?.Content == Texts.Get(MahzenGorevSatiri.Lines[phase]);
        for (int i = 0; i < 3 && !Says(); i++)
            foreach (var f in Frame(static () => { })) yield return f;
        if (!Says()) throw new AutoplayFailure($"the objective line {when}: \"{runtime.FindByName("Gorev")?.GetComponent<Text>()?.Content}\"");
    }


    private List<Component> Soldiers() => [.. runtime.FindComponents<AjanDusmanlari>(), .. runtime.FindComponents<DusmanLevelİki>()];
    private static Vector3 Chest(Component c) => c.Transform.Position + new Vector3(0, 1.1f, 0);

    /// <summary>The whole level, to the epilogue's load.</summary>
    public IEnumerable<object?> Win()
    {
        foreach (var f in OpenTheDoor()) yield return f;
        foreach (var f in FightThroughTheHalls()) yield return f;
        foreach (var f in ShootTheSentriesFromBehind()) yield return f;
        foreach (var f in OpenTheFinalDoor()) yield return f;
        foreach (var f in ReleaseTheBoss()) yield return f;
        foreach (var f in WoundTheBoss()) yield return f;
        foreach (var f in FellTheSwat()) yield return f;
        foreach (var f in WalkUpToTheBoss()) yield return f;
    }

    /// <summary>Presses the door's button the agent offers, with its key.</summary>
    public IEnumerable<object?> OpenTheDoor()
    {
        if (!Shown("KapiButonu")) throw new AutoplayFailure("the agent offers no door button");
        foreach (var f in Objective(0, "at the start")) yield return f;
        Bot.Press(Key.E);
        yield return null;
        yield return null;
        if (Shown("KapiButonu")) throw new AutoplayFailure("the door's button stays after it was pressed");
        foreach (var f in Objective(1, "once the door opens")) yield return f;
    }

    // Pistols that fell where the bot cannot get to them (against a cover, on a ledge): passed by, as a player would.
    private readonly HashSet<GameObject> unreachable = new();
    private GameObject? pistolSought;
    private float pistolSince, pistolClosest;

    /// <summary>Walks toward a pistol; one it gets no nearer to for three seconds is left where it lies.</summary>
    private void GoFor(GameObject pistol)
    {
        float left = WalkOn(pistol.Transform.Position);
        if (pistol != pistolSought || left < pistolClosest - 0.2f)
        {
            pistolSought = pistol;
            pistolClosest = left;
            pistolSince = 0;
            return;
        }
        pistolSince += Time.DeltaTime;
        if (pistolSince > 3) unreachable.Add(pistol);
    }

    private Vector3 lastSpot;
    private float stillFor, asideFor, aside = 1;

    /// <summary>
    /// Walks the way round what stands between toward <paramref name="goal"/>; returns the distance left on
    /// the ground. The agent keeps close behind the player and can stand in the way: a bot that has made
    /// no headway for a second steps aside for a moment, to one side and the next time to the other.
    /// </summary>
    private float WalkOn(Vector3 goal)
    {
        var corner = Bot.NextCorner(goal);
        if (asideFor > 0)
        {
            asideFor -= Time.DeltaTime;
            var d = corner - Bot.Position;
            Bot.WalkTo(Bot.Position + new Vector3(d.Z, 0, -d.X) * aside);
        }
        else Bot.WalkTo(corner);
        if (Vector3.Distance(Bot.Position, lastSpot) > 0.3f)
        {
            lastSpot = Bot.Position;
            stillFor = 0;
        }
        else if ((stillFor += Time.DeltaTime) > 1)
        {
            (stillFor, asideFor, aside) = (0, 0.6f, -aside);
        }
        return new Vector2(goal.X - Bot.Position.X, goal.Z - Bot.Position.Z).Length();
    }

    /// <summary>Fights what is in sight (the agent's hunters first), else walks the route, picking up pistols near it.</summary>
    public IEnumerable<object?> FightThroughTheHalls()
    {
        int waypoint = 0;
        foreach (var f in Run(() => !Soldiers().Any(PlaythroughBot.IsStanding) && runtime.FindWithTag("Dusman") == null, () =>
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
            var pistol = Bot.PistolNear(8f, unreachable);
            if (pistol != null) GoFor(pistol);
            else if (waypoint < LevelTwoScene.Route.Length)
            {
                if (WalkOn(LevelTwoScene.Route[waypoint]) < 0.8f) waypoint++;
            }
            else
            {
                var nearest = Soldiers().Where(PlaythroughBot.IsStanding).OrderBy(s => Vector3.Distance(s.Transform.Position, Bot.Position)).FirstOrDefault();
                // The last of them may stand behind a wall: the way round, as a player who knows the halls takes it.
                if (nearest != null) WalkOn(nearest.Transform.Position);
                else Bot.Walk(false);
            }
        }, "clearing the halls")) yield return f;
        Bot.Fire(false);
        foreach (var f in Objective(2, "once the halls are clear")) yield return f;
    }

    public IEnumerable<object?> ShootTheSentriesFromBehind()
    {
        foreach (var f in Run(() => !runtime.FindComponents<DusmanYeni>().Any(PlaythroughBot.IsStanding), () =>
        {
            var sentry = Bot.Threat<DusmanYeni>();
            if (sentry == null)
            {
                Bot.Fire(false);
                Bot.WalkTo(BehindSentries);
                return;
            }
            Bot.Walk(false);
            Bot.Shoot(sentry, PlaythroughBot.HeadOf(sentry).Position);
        }, "shooting the sentries")) yield return f;
        Bot.Fire(false);
    }

    /// <summary>Follows the agent to the final door and presses the button it offers there.</summary>
    public IEnumerable<object?> OpenTheFinalDoor()
    {
        foreach (var f in Run(() => Shown("SonKapiButonu"), () =>
        {
            if (Bot.WalkTo(ByFinalDoor) < 0.8f) Bot.Walk(false);
        }, "reaching the final door")) yield return f;
        Bot.Walk(false);
        Bot.Press(Key.E);
        yield return null;
        yield return null;
        if (Shown("SonKapiButonu")) throw new AutoplayFailure("the opening door keeps its button");
        foreach (var f in Objective(3, "once the final door opens")) yield return f;
    }

    /// <summary>Walks through the opening door into the trigger: the boss and the SWAT are let loose.</summary>
    public IEnumerable<object?> ReleaseTheBoss()
    {
        foreach (var f in Run(() => runtime.FindComponent<Patron>() != null, () => Bot.WalkTo(IntoBossRoom), "walking into the boss room")) yield return f;
        Bot.Walk(false);
        if (!Shown("Bildiri")) throw new AutoplayFailure("no message that the boss runs");
        foreach (var f in Objective(4, "once the boss runs")) yield return f;
    }

    /// <summary>Turns to the boss and fires once the aim is on him, until a shot has halted him (the hit shows at once, so no second shot follows).</summary>
    public IEnumerable<object?> WoundTheBoss()
    {
        foreach (var f in Run(() => Boss.animator?.GetBool("vuruldu") == true || !Boss.IsAlive(), () => FireAt(Boss), "wounding the boss")) yield return f;
        foreach (var f in Frame(() => Bot.Fire(false))) yield return f;
        if (!Boss.animator!.GetBool("vuruldu")) throw new AutoplayFailure("the boss did not halt when hit");
        foreach (var f in Objective(5, "once the boss is wounded")) yield return f;
    }

    /// <summary>Fights the final SWAT until it falls, unless the player dies first.</summary>
    public IEnumerable<object?> FellTheSwat()
    {
        foreach (var f in Run(() => !PlaythroughBot.IsStanding(Swat), () =>
        {
            Bot.Walk(false);
            FireAt(Swat);
        }, "felling the SWAT")) yield return f;
        Bot.Fire(false);
        if (Boss.IsAlive() && Boss.animator!.GetBool("vuruldu"))
            foreach (var f in Objective(6, "once the SWAT is down")) yield return f;
    }

    /// <summary>Walks up to the wounded boss until the level gives way to the epilogue.</summary>
    public IEnumerable<object?> WalkUpToTheBoss()
    {
        var bossAt = Boss.Transform.Position;
        return Run(() => runtime.Scenes.ActiveScene.Id != SceneIds.LevelTwo, () => Bot.WalkTo(bossAt), "walking up to the boss");
    }

    /// <summary>Holds the fire button while the aim is on the target's chest and nothing stands between; true when it fires.</summary>
    private bool FireAt(Component target) => Bot.Shoot(target, Chest(target));

    /// <summary>One frame of play: an advertisement is waited out and the magazine kept loaded; then the frame runs.</summary>
    public IEnumerable<object?> Frame(Action act)
    {
        if (Bot.DeathScreenShown) throw new AutoplayFailure($"the bot died at {Bot.Position} after {frames} frames; health {Bot.Health}, agent health {AgentHealth}{StillStanding()}");
        frames++;
        if (!Bot.HandleAdvertisement())
        {
            act();
            Bot.KeepLoaded();
        }
        yield return null;
    }

    /// <summary>The soldiers of the halls still on their feet, and where, for a failure's message.</summary>
    private string StillStanding()
    {
        var standing = Soldiers().Where(PlaythroughBot.IsStanding).Select(s => $"{s.Name} at {s.Transform.Position}").ToList();
        return standing.Count == 0 ? "" : "; standing: " + string.Join(", ", standing);
    }

    /// <summary>Plays frames of <paramref name="act"/> until <paramref name="done"/>.</summary>
    public IEnumerable<object?> Run(Func<bool> done, Action act, string what)
    {
        int start = frames;
        for (var budget = new TimeBudget(MaxSecondsPerStep); !done(); budget.Tick())
        {
            if (budget.Spent) throw new AutoplayFailure($"{what}: not done after {frames - start} frames; the bot stood at {Bot.Position}{StillStanding()}");
            foreach (var f in Frame(act)) yield return f;
        }
    }
}
