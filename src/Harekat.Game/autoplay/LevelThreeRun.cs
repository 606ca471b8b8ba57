using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Scenes;

namespace Harekat.Game.Autoplay;

/// <summary>
/// A way through level three for the play-through bot, from the start panel closed to the exit: up
/// the corridor (waking the zombies), shooting every zombie that comes for it and backing away from
/// those that get close, planting the three bombs on its way round the dungeon, taking the laptop,
/// and out through the gate. What it saw on the way is readable once it has run.
/// </summary>
public sealed class LevelThreeRun(Runtime runtime, PlaythroughBot bot)
{
    private const float MaxSeconds = 400;
    /// <summary>The bot backs away from a zombie nearer than this, shooting.</summary>
    private const float BackOffRange = 4.5f;
    private const float ChestHeight = 1.2f;
    /// <summary>How often, in frames, the bot checks that it gets anywhere.</summary>
    private const int StuckCheckFrames = 60;

    /// <summary>The way round: up the corridor into the great hall, to its bomb, up the ramp to the crypt's bomb, through the study past the laptop, down into the exit hall to its bomb, out by the gate.</summary>
    private static readonly Vector3[] Route =
    [
        new(0, 0, -22), new(0, 0, -14), new(0, 0, -10), new(-11, 0, -8), LevelThreeScene.BombSites[0],
        new(-13, 0, 6), new(-13, 3, 19), new(-14.5f, 3, 22), new(-14.5f, 3, 27), LevelThreeScene.BombSites[1],
        new(-3, 3, 26), new(2, 3, 26), new(6, 3, 27), new(10, 3, 24), new(13, 3, 24), new(19, 0, 24), LevelThreeScene.BombSites[2],
        new(30, 0, 14), new(30, 0, 2), new(33, 0, 2), LevelThreeScene.ExitAt,
    ];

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
        var way = new List<Vector3>();
        int waypoint = 0, frames = 0, walkingFrames = 0;
        var lastCheck = bot.Position;
        BombsLeft = BombIcons(runtime);
        var budget = new TimeBudget(MaxSeconds);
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
            if (threat != null)
            {
                float near = new Vector2(threat.Transform.Position.X - bot.Position.X, threat.Transform.Position.Z - bot.Position.Z).Length();
                bot.Walk(false);
                bot.Back(near < BackOffRange);
                bot.Fire(bot.AimAt(Chest(threat)) < 1f);
            }
            else
            {
                bot.Fire(false);
                bot.Back(false);
                var kit = bot.Health < 50 ? HealthNear(runtime, bot, 15) : null;
                var goal = kit?.Transform.Position ?? Route[waypoint];
                // Backing away from zombies can leave the bot anywhere: it finds its way back as a player who knows the dungeon would.
                bot.WalkTo(NextCorner(runtime, bot, goal, way));
                if (kit == null && Flat(goal - bot.Position) < 0.6f && waypoint < Route.Length - 1) waypoint++;
            }
            // Caught on a prop, a ledge or a body while walking or backing away: a player jumps free.
            if (++walkingFrames % StuckCheckFrames == 0)
            {
                if (Flat(bot.Position - lastCheck) < 0.3f) bot.Jump();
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

    /// <summary>The next corner of the walkable way from the bot's feet to <paramref name="goal"/> (the goal itself when the way is straight or unknown).</summary>
    private static Vector3 NextCorner(Runtime h, PlaythroughBot bot, Vector3 goal, List<Vector3> way)
    {
        var feet = bot.Position - new Vector3(0, 0.9f, 0);
        if (!h.Physics.Navigation.CalculatePath(feet, goal, way) || way.Count < 2) return goal;
        foreach (var corner in way)
            if (Flat(corner - feet) > 0.4f) return corner;
        return goal;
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
