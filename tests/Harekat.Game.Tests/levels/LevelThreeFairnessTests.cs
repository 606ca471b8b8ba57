using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Enemies;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// Where the dungeon's zombies stand against the way a player walks round it: a player meets them
/// ahead of him, in plain sight, one at a time, never rising at his side or coming round a wall's end.
/// </summary>
public sealed class LevelThreeFairnessTests : IDisposable
{
    /// <summary>Degrees off the way ahead a zombie may stand when it sets out: well inside the view's half-width of about 48°.</summary>
    private const float AheadDegrees = 35;
    /// <summary>Height of the player's body centre, which a zombie measures its ranges to, and of his eyes, above the floor.</summary>
    private const float BodyHeight = 1, EyeHeight = 1.6f;
    private const float ChestHeight = 1.2f;
    /// <summary>Steps, in metres, at which the way round is walked.</summary>
    private const float Step = 0.25f;

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public LevelThreeFairnessTests() => host = LevelHost.Boot(SceneIds.LevelThree, dataDirectory);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private List<Zombi> Sleepers()
    {
        var zombies = new List<Zombi>();
        host.FindComponent<PlayerMovementUc>()!.Zombiler!.GetComponentsInChildren(zombies, includeInactive: true);
        return zombies;
    }

    private static bool InGreatHall(Vector3 feet) => feet.Y == LevelThreeScene.Lower && feet.Z < 10 && MathF.Abs(feet.X) < 16;

    [Fact]
    public void A_player_holding_the_great_halls_doorway_sees_every_hall_zombie_rise_within_reach_nearest_first_and_one_kill_apart()
    {
        var doorway = LevelThreeRun.Doorway;
        var hall = Sleepers().Where(z => InGreatHall(z.Transform.Position)).OrderBy(z => z.uyanmaGecikmesi).ToList();
        Assert.True(hall.Count >= 5, $"only {hall.Count} zombies in the great hall");
        // Time enough between two risers for the gun to put the first down, with as many shots again for misses.
        float killSeconds = 2 * hall[0].saglık * PlayerMovementUc.FireInterval;
        float lastDistance = 0;
        for (int i = 0; i < hall.Count; i++)
        {
            var z = hall[i];
            var feet = z.Transform.Position;
            float d = Vector3.Distance(feet, doorway + new Vector3(0, BodyHeight, 0));
            Assert.True(d < z.yürüMesafesi, $"{z.Name} at {feet} stands {d:0.0} from the doorway, beyond its walking range: it waits for a player who walks on");
            float off = OffDegrees(Vector3.UnitZ, feet - doorway);
            Assert.True(off <= AheadDegrees, $"{z.Name} at {feet} stands {off:0}° off the view into the hall");
            Assert.True(d >= lastDistance, $"{z.Name} at {feet} rises after one farther from the doorway");
            lastDistance = d;
            if (i > 0)
                Assert.True(z.uyanmaGecikmesi - hall[i - 1].uyanmaGecikmesi >= killSeconds,
                    $"{z.Name} rises {z.uyanmaGecikmesi - hall[i - 1].uyanmaGecikmesi:0.0} s after {hall[i - 1].Name}, sooner than {killSeconds:0.0} s");
        }
    }

    [Fact]
    public void Every_other_zombie_and_every_reinforcement_sets_out_ahead_of_a_player_on_the_way_round_and_in_his_sight()
    {
        var spawner = host.FindComponent<PlayerMovementUc>()!.Zombiler!.GetComponentInChildren<Spawetme>(includeInactive: true)!;
        var packZombie = spawner.Askerler!.GetComponentInChildren<Zombi>(includeInactive: true)!;
        var figures = Sleepers().Where(z => !InGreatHall(z.Transform.Position)).Select(z => (Name: z.Name, At: z.Transform.Position, Range: z.yürüMesafesi))
            .Concat(host.Runtime.FindAllWithTag(Spawetme.SpawnPointTag).Select(p => (Name: "reinforcements", At: p.Transform.Position, Range: packZombie.yürüMesafesi)))
            .ToList();
        Assert.True(figures.Count >= 5);
        foreach (var (name, at, range) in figures)
        {
            var met = FirstInRange(at, range);
            Assert.True(met != null, $"{name} at {at} is never within its walking range of the way round");
            var (feet, ahead) = met.Value;
            float off = OffDegrees(ahead, at - feet);
            Assert.True(off <= AheadDegrees, $"{name} at {at} sets out {off:0}° off the way ahead of a player at {feet}");
            Assert.True(ClearLine(feet + new Vector3(0, EyeHeight, 0), at + new Vector3(0, ChestHeight, 0)),
                $"{name} at {at} sets out behind a wall from a player at {feet}");
        }
    }

    /// <summary>The first point of the way round, walked in steps, within <paramref name="range"/> of <paramref name="at"/>, and the way's direction there.</summary>
    private static (Vector3 Feet, Vector3 Ahead)? FirstInRange(Vector3 at, float range)
    {
        var way = LevelThreeRun.Way;
        for (int leg = 1; leg < way.Count; leg++)
        {
            var (from, to) = (way[leg - 1], way[leg]);
            int steps = Math.Max(1, (int)(Vector3.Distance(from, to) / Step));
            for (int i = 0; i <= steps; i++)
            {
                var feet = Vector3.Lerp(from, to, i / (float)steps);
                if (Vector3.Distance(at, feet + new Vector3(0, BodyHeight, 0)) < range) return (feet, to - from);
            }
        }
        return null;
    }

    /// <summary>Degrees between two directions on the ground.</summary>
    private static float OffDegrees(Vector3 a, Vector3 b)
    {
        var (x, y) = (Vector2.Normalize(new Vector2(a.X, a.Z)), Vector2.Normalize(new Vector2(b.X, b.Z)));
        return MathF.Acos(Math.Clamp(Vector2.Dot(x, y), -1, 1)) * MathUtil.Rad2Deg;
    }

    /// <summary>Whether nothing but a zombie stands on the straight line between two points.</summary>
    private static bool ClearLine(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        return !Physics.Raycast(from, d / length, out var hit, length) || hit.Collider.CompareTag("Dusman");
    }
}
