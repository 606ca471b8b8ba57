using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Hud;
using Harekat.Game.Scenes;

namespace Harekat.Game.Autoplay;

/// <summary>
/// A way through level three for the play-through bot, from the start panel closed to the exit: up
/// the corridor (waking the zombies), holding the great hall's doorway while the zombies it can see
/// get up and come, shooting every zombie that comes for it and backing away from those that get
/// close, turning where the damage ring points when something out of sight hurts it, planting the
/// three bombs on its way round the dungeon, taking the laptop, and out through the gate. What it saw on the way is readable once it has run.
/// </summary>
public sealed class LevelThreeRun(Runtime runtime, PlaythroughBot bot)
{
    private const float MaxSeconds = 400;
    /// <summary>The bot backs away from a zombie nearer than this, shooting.</summary>
    private const float BackOffRange = 4.5f;
    private const float ChestHeight = 1.2f;
    /// <summary>How long a bot stuck backing away walks toward the zombie instead, in seconds of game time.</summary>
    private const float CorneredSeconds = 1.5f;
    /// <summary>How often, in seconds of game time spent walking or backing, the bot checks that it gets anywhere.</summary>
    private const float StuckCheckSeconds = 1f;
    /// <summary>How long, in seconds of game time, the bot turns toward the blow the damage ring shows when nothing is in sight.</summary>
    private const float LookBackSeconds = 1.2f;
    /// <summary>A way point nearer than this, in metres, and more than <see cref="TurnInPlaceDegrees"/> off the view is turned to before walking on.</summary>
    private const float TurnInPlaceRange = 2.5f;
    private const float TurnInPlaceDegrees = 45f;
    /// <summary>The longest the bot holds the great hall's doorway, in seconds of game time.</summary>
    private const float HoldLimitSeconds = 40f;

    /// <summary>Just inside the great hall's doorway, where the bot waits for the hall to come at it. Declared ahead of the route, whose initialiser reads it.</summary>
    public static readonly Vector3 Doorway = new(0, 0, -11);
    private static readonly Vector3 HallMiddle = new(0, 0, 2);

    /// <summary>The way round: up the corridor into the great hall, to its bomb, up the ramp to the crypt's bomb, through the study past the laptop, down into the exit hall to its bomb, out by the gate.</summary>
    private static readonly Vector3[] Route =
    [
        new(0, 0, -22), new(0, 0, -14), Doorway, new(-11, 0, -8), LevelThreeScene.BombSites[0],
        new(-13, 0, 6), new(-13, 3, 19), new(-14.5f, 3, 22), new(-14.5f, 3, 27), LevelThreeScene.BombSites[1],
        new(-3, 3, 26), new(2, 3, 26), new(6, 3, 27), new(10, 3, 24), new(13, 3, 24), new(19, 0, 24), LevelThreeScene.BombSites[2],
        new(30, 0, 14), new(30, 0, 2), new(33, 0, 2), LevelThreeScene.ExitAt,
    ];

    /// <summary>The way round as a player who knows the dungeon walks it, from the start.</summary>
    public static IReadOnlyList<Vector3> Way { get; } = [LevelThreeScene.PlayerStart with { Y = LevelThreeScene.Lower }, .. Route];

    /// <summary>Whether the zombies were woken.</summary>
    public bool ZombiesWoke { get; private set; }
    /// <summary>Zombies the bot saw standing that have fallen.</summary>
    public int ZombiesKilled { get; private set; }
    /// <summary>The bomb counter's icons still shown when the dungeon was left.</summary>
    public int BombsLeft { get; private set; }
    public bool LaptopTaken { get; private set; }
    public int FramesPlayed { get; private set; }

    /// <summary>Plays until the dungeon is left for the explosion; fails when the bot dies or runs out of time.</summary>
    public IEnumerable<object?> ToTheExit()
    {
        var laptop = runtime.FindByName("Laptop") ?? throw new AutoplayFailure("missing in the level: the laptop");
        var seenStanding = new HashSet<Zombi>();
        int waypoint = 0, frames = 0;
        float walkedSinceCheck = 0;
        // Game time until which a bot that backed into a corner steps out toward the zombie instead.
        double corneredUntil = double.NegativeInfinity;
        var lastCheck = bot.Position;
        BombsLeft = BombIcons(runtime);
        var budget = new TimeBudget(MaxSeconds);
        var signals = HudSignals.Of(runtime);
        int woundsSeen = signals.Wounds;
        // Until when the bot turns toward the last blow, and where the ring showed it from.
        double lookBackUntil = double.NegativeInfinity;
        var blowFrom = Vector3.Zero;
        double holdingSince = double.NaN;
        for (; runtime.Scenes.ActiveScene.Id == SceneIds.LevelThree; frames++, budget.Tick())
        {
            FramesPlayed = frames;
            if (budget.Spent) break;
            if (bot.DeathScreenShown) throw new AutoplayFailure($"the bot died at {bot.Position}, waypoint {waypoint}, after {ZombiesKilled} kills");
            if (bot.HandleAdvertisement())
            {
                yield return null;
                continue;
            }
            ZombiesWoke |= runtime.FindByName("Zombiler")?.ActiveSelf == true;

            // A zombie still lying or standing idle out of its walking range is walked on toward, not shot at from afar.
            var threat = bot.Threat<Zombi>(Chest, Coming);
            double now = runtime.Clock.Time;
            if (signals.Wounds != woundsSeen)
            {
                woundsSeen = signals.Wounds;
                blowFrom = signals.LastWoundFrom;
                lookBackUntil = now + LookBackSeconds;
            }
            bool atDoorway = Route[waypoint] == Doorway && Flat(Doorway - bot.Position) < 1f;
            if (atDoorway && double.IsNaN(holdingSince)) holdingSince = now;
            if (threat != null)
            {
                float near = new Vector2(threat.Transform.Position.X - bot.Position.X, threat.Transform.Position.Z - bot.Position.Z).Length();
                bool cornered = runtime.Clock.Time < corneredUntil;
                bot.Walk(cornered);
                bot.Back(near < BackOffRange && !cornered);
                bot.Shoot(threat, Chest(threat), 1f);
            }
            else if (now < lookBackUntil)
            {
                // Hit by something out of sight: a player turns where the damage ring points.
                bot.Fire(false);
                bot.Back(false);
                bot.Walk(false);
                bot.Face(blowFrom);
            }
            else if (atDoorway && now - holdingSince < HoldLimitSeconds && ZombieInSight())
            {
                // The hall is waking: with the corridor at its back a player lets the zombies he can see come to him one by one.
                bot.Fire(false);
                bot.Back(false);
                bot.Walk(false);
                bot.Face(HallMiddle);
            }
            else
            {
                bot.Fire(false);
                bot.Back(false);
                var kit = bot.Health < 50 ? HealthNear(runtime, bot, 15) : null;
                var goal = kit?.Transform.Position ?? Route[waypoint];
                // Backing away from zombies can leave the bot anywhere: it finds its way back as a player who knows the dungeon would.
                WalkToward(bot.NextCorner(goal));
                if (kit == null && Flat(goal - bot.Position) < 0.6f && waypoint < Route.Length - 1) waypoint++;
            }
            // Caught on a prop, a ledge or a body while walking or backing away: a player jumps free.
            if (bot.Moving && (walkedSinceCheck += runtime.Clock.DeltaTime) >= StuckCheckSeconds)
            {
                walkedSinceCheck = 0;
                if (Flat(bot.Position - lastCheck) < 0.3f)
                {
                    bot.Jump();
                    // Backed against a wall or up onto a ledge the aim cannot reach down from: a step out.
                    if (bot.Backing) corneredUntil = runtime.Clock.Time + CorneredSeconds;
                }
                lastCheck = bot.Position;
            }
            bot.KeepLoaded();

            foreach (var z in runtime.FindComponents<Zombi>())
                if (PlaythroughBot.IsStanding(z)) seenStanding.Add(z);
            ZombiesKilled = seenStanding.Count(z => !PlaythroughBot.IsStanding(z));
            BombsLeft = BombIcons(runtime);
            LaptopTaken = !laptop.ActiveSelf;
            yield return null;
        }
        bot.Walk(false);
        bot.Fire(false);
        bot.Back(false);
        if (runtime.Scenes.ActiveScene.Id != SceneIds.FinalExplosion)
            throw new AutoplayFailure($"still in the dungeon after {frames} frames at {bot.Position}, waypoint {waypoint}, {ZombiesKilled} kills, {BombsLeft} bombs to plant");
    }

    /// <summary>
    /// Walks toward <paramref name="point"/>; one close by and well to the side is turned to first, standing,
    /// since walking on while turning at a wrist's speed would only circle it.
    /// </summary>
    private void WalkToward(Vector3 point)
    {
        var d = point - bot.Position;
        float off = MathF.Abs(MathUtil.WrapSigned(MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg - JoystickRight.rotX));
        if (Flat(d) < TurnInPlaceRange && off > TurnInPlaceDegrees)
        {
            bot.Walk(false);
            bot.Face(point);
        }
        else bot.WalkTo(point);
    }

    /// <summary>Whether a zombie on its feet is on the screen, close enough to be coming or to come soon.</summary>
    private bool ZombieInSight()
    {
        foreach (var z in runtime.FindComponents<Zombi>())
            if (PlaythroughBot.IsStanding(z) && Vector3.Distance(z.Transform.Position, bot.Position) < z.yürüMesafesi && HumanLimits.Sees(z, Chest(z)))
                return true;
        return false;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static Vector3 Chest(Zombi z) => z.Transform.Position + new Vector3(0, ChestHeight, 0);

    /// <summary>Whether a zombie is on its way: walking, running or striking.</summary>
    private static bool Coming(Zombi z) => z.animator is { } a && (a.GetBool("walk") || a.GetBool("run") || a.GetBool("saldır"));

    /// <summary>The bomb counter's icons still on the screen.</summary>
    private static int BombIcons(Runtime h) =>
        Enumerable.Range(1, LevelThreeScene.BombSites.Length).Count(i => h.FindByName("BombaIkonu" + i)?.ActiveSelf == true);

    /// <summary>The nearest first-aid kit within <paramref name="range"/>.</summary>
    private static GameObject? HealthNear(Runtime h, PlaythroughBot bot, float range) =>
        h.FindAllWithTag("Saglık").Where(k => Vector3.Distance(k.Transform.Position, bot.Position) < range)
            .MinBy(k => Vector3.Distance(k.Transform.Position, bot.Position));
}
