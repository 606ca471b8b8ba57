using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests;

/// <summary>
/// A way through level three for the play-through bot, from the start panel closed to the exit: up
/// the corridor (waking the zombies), shooting every zombie that comes for it and backing away from
/// those that get close, planting the three bombs on its way round the dungeon, taking the laptop,
/// and out through the gate. Used by the level's play-through and by the scene chain.
/// </summary>
public static class LevelThreeRun
{
    private const int MaxFrames = 60 * 400;
    /// <summary>The bot backs away from a zombie nearer than this, shooting.</summary>
    private const float BackOffRange = 4.5f;
    private const float ChestHeight = 1.2f;

    /// <summary>The way round: up the corridor into the great hall, to its bomb, up the ramp to the crypt's bomb, through the study past the laptop, down into the exit hall to its bomb, out by the gate.</summary>
    private static readonly Vector3[] Route =
    [
        new(0, 0, -22), new(0, 0, -14), new(0, 0, -10), new(-11, 0, -8), LevelThreeScene.BombSites[0],
        new(-13, 0, 6), new(-13, 3, 19), new(-14.5f, 3, 22), new(-14.5f, 3, 27), LevelThreeScene.BombSites[1],
        new(-3, 3, 26), new(2, 3, 26), new(6, 3, 27), new(10, 3, 24), new(13, 3, 24), new(19, 0, 24), LevelThreeScene.BombSites[2],
        new(30, 0, 14), new(30, 0, 2), new(33, 0, 2), LevelThreeScene.ExitAt,
    ];

    /// <summary>What the dungeon showed last, before the exit took the player away from it.</summary>
    public readonly record struct Outcome(bool ZombiesWoke, int ZombiesKilled, int BombsLeft, bool LaptopTaken, int Frames);

    /// <summary>Plays until the dungeon is left (asserting the bot never dies) and says how it went.</summary>
    public static Outcome ToTheExit(HeadlessHost h, PlaythroughBot bot)
    {
        var laptop = h.Runtime.FindByName("Laptop")!;
        var seenStanding = new HashSet<Zombi>();
        var way = new List<Vector3>();
        int waypoint = 0, frames = 0, killed = 0, bombsLeft = BombIcons(h);
        bool woke = false, laptopShown = true;
        for (; frames < MaxFrames && h.Runtime.Scenes.ActiveScene.Id == SceneIds.LevelThree; frames++)
        {
            Assert.False(bot.DeathScreenShown, $"the bot died at {bot.Position}, waypoint {waypoint}, after {killed} kills");
            if (bot.HandleAdvertisement()) continue;
            woke |= h.Runtime.FindByName("Zombiler")?.ActiveSelf == true;

            var threat = bot.Threat<Zombi>(Chest);
            if (threat != null)
            {
                float near = new Vector2(threat.Transform.Position.X - bot.Position.X, threat.Transform.Position.Z - bot.Position.Z).Length();
                bot.Walk(false);
                h.Input.SetKey(Key.S, near < BackOffRange);
                bot.Fire(bot.AimAt(Chest(threat)) < 1f);
            }
            else
            {
                bot.Fire(false);
                h.Input.SetKey(Key.S, false);
                var kit = bot.Health < 50 ? HealthNear(h, bot, 15) : null;
                var goal = kit?.Transform.Position ?? Route[waypoint];
                // Backing away from zombies can leave the bot anywhere: it finds its way back as a player who knows the dungeon would.
                bot.WalkTo(NextCorner(h, bot, goal, way));
                if (kit == null && Flat(goal - bot.Position) < 0.6f && waypoint < Route.Length - 1) waypoint++;
            }
            var (bullets, spares) = bot.Ammunition();
            // Reload with a spare magazine when few are left, or ask for the refill when all are gone.
            if (bullets < 4 && spares > 0 || bullets == 0 && spares == 0) bot.Reload();

            foreach (var z in h.Runtime.FindComponents<Zombi>())
                if (PlaythroughBot.IsStanding(z)) seenStanding.Add(z);
            killed = seenStanding.Count(z => !PlaythroughBot.IsStanding(z));
            bombsLeft = BombIcons(h);
            laptopShown = laptop.ActiveSelf;
            h.Step();
        }
        bot.Walk(false);
        bot.Fire(false);
        h.Input.SetKey(Key.S, false);
        Assert.True(h.Runtime.Scenes.ActiveScene.Id == SceneIds.FinalExplosion,
            $"still in the dungeon after {frames} frames at {bot.Position}, waypoint {waypoint}, {killed} kills, {bombsLeft} bombs to plant");
        return new Outcome(woke, killed, bombsLeft, !laptopShown, frames);
    }

    /// <summary>The next corner of the walkable way from the bot's feet to <paramref name="goal"/> (the goal itself when the way is straight or unknown).</summary>
    private static Vector3 NextCorner(HeadlessHost h, PlaythroughBot bot, Vector3 goal, List<Vector3> way)
    {
        var feet = bot.Position - new Vector3(0, 0.9f, 0);
        if (!h.Runtime.Physics.Navigation.CalculatePath(feet, goal, way) || way.Count < 2) return goal;
        foreach (var corner in way)
            if (Flat(corner - feet) > 0.4f) return corner;
        return goal;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static Vector3 Chest(Zombi z) => z.Transform.Position + new Vector3(0, ChestHeight, 0);

    /// <summary>The bomb counter's icons still on the screen.</summary>
    private static int BombIcons(HeadlessHost h) =>
        Enumerable.Range(1, LevelThreeScene.BombSites.Length).Count(i => h.Runtime.FindByName("BombaIkonu" + i)?.ActiveSelf == true);

    /// <summary>The nearest first-aid kit within <paramref name="range"/>.</summary>
    private static GameObject? HealthNear(HeadlessHost h, PlaythroughBot bot, float range) =>
        h.Runtime.FindAllWithTag("Saglık").Where(k => Vector3.Distance(k.Transform.Position, bot.Position) < range)
            .MinBy(k => Vector3.Distance(k.Transform.Position, bot.Position));
}
