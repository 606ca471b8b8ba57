using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests;

/// <summary>What the level-one scene is made of, checked on the built scene.</summary>
public sealed class LevelOneSceneTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    /// <summary>
    /// The test framework creates a new instance for each test, so no test sees another's scene.
    /// </summary>
    public LevelOneSceneTests() => host = LevelHost.Boot(SceneIds.LevelOne, dataDirectory);

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the directory when that is deleted. A
        // failed delete only leaves a temporary folder behind and must not fail the test.
        host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    /// <summary>
    /// The query runs again on each enumeration, so tests that go through the result more than once
    /// take a list first.
    /// </summary>
    private IEnumerable<GameObject> Tagged(string tag) => host.Runtime.Objects.Where(o => o.CompareTag(tag) && !o.IsDestroyed);

    private List<Dusman> Soldiers => host.Runtime.FindComponents<Dusman>();

    /// <summary>Where on the level's way each soldier first has the player within his chase distance: how far along it, the spot, and the way's heading there.</summary>
    private List<(Dusman Soldier, float Along, Vector3 At, Vector3 Heading)> Wakes()
    {
        var way = LevelOneScene.Way.Select(p => p with { Y = LevelOneScene.PlayerStart.Y }).Prepend(LevelOneScene.PlayerStart).ToArray();
        var wakes = new List<(Dusman, float, Vector3, Vector3)>();
        foreach (var soldier in Soldiers)
            if (WakeOn(way, soldier.Transform.Position, soldier.durumdeğistirmemesafesi) is var (along, at, heading))
                wakes.Add((soldier, along, at, heading));
        return wakes;
    }

    /// <summary>The first point, a quarter metre at a time, of <paramref name="way"/> nearer than <paramref name="distance"/> to <paramref name="feet"/>; null if none is.</summary>
    private static (float Along, Vector3 At, Vector3 Heading)? WakeOn(Vector3[] way, Vector3 feet, float distance)
    {
        float along = 0;
        for (int leg = 1; leg < way.Length; leg++)
        {
            var heading = Vector3.Normalize(way[leg] - way[leg - 1]);
            float length = Vector3.Distance(way[leg - 1], way[leg]);
            for (float step = 0; step < length; step += 0.25f)
                if (Vector3.Distance(way[leg - 1] + heading * step, feet) < distance) return (along + step, way[leg - 1] + heading * step, heading);
            along += length;
        }
        return null;
    }

    [Fact]
    public void Along_the_way_the_soldiers_wake_in_ones_and_twos_well_apart_each_from_ahead_with_cover_within_a_few_steps()
    {
        var wakes = Wakes().OrderBy(w => w.Along).ToList();
        Assert.Equal(Soldiers.Count, wakes.Count);
        // The player stops to fight a few steps after a soldier wakes: the third must still sleep there.
        for (int i = 2; i < wakes.Count; i++)
            Assert.True(wakes[i].Along - wakes[i - 2].Along >= 8,
                $"{wakes[i - 2].Soldier.Name}, {wakes[i - 1].Soldier.Name} and {wakes[i].Soldier.Name} wake within {wakes[i].Along - wakes[i - 2].Along:0.0} m of the way");

        // Each comes from where the player walking the way looks, well inside the screen's edges.
        foreach (var (soldier, _, at, heading) in wakes)
        {
            var to = soldier.Transform.Position - at;
            float off = MathF.Abs(MathUtil.WrapSigned((MathF.Atan2(to.X, to.Z) - MathF.Atan2(heading.X, heading.Z)) * MathUtil.Rad2Deg));
            Assert.True(off < 35, $"{soldier.Name} wakes {off:0}° off the way's heading at {at}");
        }

        // Cover: a solid that hides a crouching body (a crate, a block, sandbags, a wreck) within 8 m of each waking spot.
        var solids = host.Runtime.FindComponents<BoxCollider>().Where(b => b.IsStatic && !b.IsTrigger && b.GameObject.CompareTag("Untagged")).ToList();
        foreach (var (soldier, _, at, _) in wakes)
        {
            var flat = at with { Y = 0 };
            Assert.True(solids.Any(b => Vector3.Distance(b.Transform.Position with { Y = 0 }, flat) < 8 && b.Transform.Position.Y < LevelOneScene.Floor + 3),
                $"no cover near {flat}, where {soldier.Name} wakes: " + string.Join(", ", solids.OrderBy(b => Vector3.Distance(b.Transform.Position with { Y = 0 }, flat)).Take(4).Select(b => b.GameObject.Name + "@" + b.Transform.Position)));
        }
    }

    [Fact]
    public void The_scene_runs_under_its_short_name_without_errors()
    {
        Assert.Equal("FPS", host.Runtime.Scenes.ActiveSceneName);
        // The host captures its log from the start, so this covers building the scene as well as
        // its first frame.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_soldier_is_wired_for_the_weapon_the_blast_and_its_own_shots()
    {
        // The minimum count also keeps the loop below from passing on an empty scene.
        Assert.True(Soldiers.Count >= 6);
        foreach (var d in Soldiers)
        {
            var root = d.GameObject;
            Assert.Same(root, root.Transform.Root.GameObject);
            Assert.Equal("Dusman", root.Tag);
            var body = root.GetComponent<Collider>();
            Assert.NotNull(body);
            Assert.False(body!.IsTrigger);
            Assert.NotNull(root.GetComponent<NavMeshAgent>());
            Assert.NotNull(root.GetComponent<Animator>()?.Definition);
            Assert.NotNull(root.GetComponent<Rigidbody>()); // what the barrel blast looks for

            var heads = new List<Collider>();
            root.GetComponentsInChildren(heads);
            var head = Assert.Single(heads, c => c.CompareTag("kafa"));
            Assert.Null(head.GameObject.GetComponent<Rigidbody>()); // not counted again by a blast
            Assert.NotSame(root, head.GameObject);

            Assert.NotNull(d.muzzle);
            // A flash without a look plays unseen: the player could not tell who is shooting.
            Assert.NotNull(d.muzzle!.GameObject.GetComponent<ParticleLook>());
            Assert.NotNull(d.shots?.Clip);
            Assert.NotNull(d.namlu);
            // The shot ray must not start inside the soldier's own body.
            var muzzleLocal = root.Transform.InverseTransformPoint(d.namlu!.Transform.Position);
            // Height is left out: what counts is the sideways distance from the body's axis. A
            // muzzle at local X 0.3 and Z 0.4 is 0.5 out, and that must exceed the body radius by
            // more than 0.2.
            Assert.True(new Vector2(muzzleLocal.X, muzzleLocal.Z).Length() > SoldierKit.BodyRadius + 0.2f);
        }
    }

    [Fact]
    public void Soldiers_stand_in_groups_out_of_reach_of_the_start_and_barrels_stand_among_them()
    {
        var feet = Soldiers.Select(d => d.Transform.Position).ToList();
        Assert.All(feet, p => Assert.True(Vector3.Distance(p, LevelOneScene.PlayerStart) > 30f, $"soldier at {p} would chase at once"));
        int withNeighbour = feet.Count(p => feet.Any(q => q != p && Vector3.Distance(p, q) < 10f));
        Assert.True(withNeighbour >= 4);

        var barrels = Tagged("Barrel").ToList();
        Assert.True(barrels.Count >= 2);
        Assert.All(barrels, b =>
        {
            Assert.NotNull(b.GetComponent<Collider>());
            Assert.Contains(feet, p => Vector3.Distance(p, b.Transform.Position) < 10f);
        });
        Assert.Contains(barrels, b => feet.Count(p => Vector3.Distance(p, b.Transform.Position) < 10f) >= 2);
    }

    [Fact]
    public void Every_floor_is_tagged_ground_and_lies_low_enough_that_the_height_cap_never_lifts_a_standing_player()
    {
        var floors = Tagged("Ground").ToList();
        Assert.NotEmpty(floors);
        foreach (var f in floors)
        {
            // Position is the centre of the slab, so half its height is added. A slab centred at
            // -10 and 1 thick tops out at -9.5, and -9.5 + 1.2 = -8.3 stays under the cap.
            float top = f.Transform.Position.Y + f.Transform.LossyScale.Y / 2f;
            // A standing player's centre is about one unit above the floor; the cap is -8.
            Assert.True(top + 1.2f <= -8f, $"{f.Name} tops out at {top}");
        }
        Assert.Contains(floors, f => Covers(f, LevelOneScene.PlayerStart));
        Assert.Contains(floors, f => Covers(f, LevelOneScene.BoxPosition));
        Assert.Contains(floors, f => Covers(f, LevelOneScene.VehicleSpawn));
    }

    [Fact]
    public void A_breach_in_the_east_wall_leads_to_an_edge_with_nothing_below()
    {
        var floors = Tagged("Ground").ToList();
        // The pattern also drops objects without a box collider. Floors are left out because only
        // what stands in the way matters here.
        var walls = host.Runtime.Objects.Where(o => o.GetComponent<BoxCollider>() is { IsTrigger: false } && !o.CompareTag("Ground")).ToList();
        // Walk east along z = -45 from inside the yard: no wall in the way, floor all along to the edge, then none.
        for (float x = 25; x <= 37.5f; x += 0.5f)
        {
            // The point lies one unit above the floor, where a wall would stop a walker. Covers
            // ignores that height, while Contains uses it.
            var p = new Vector3(x, LevelOneScene.Floor + 1, -45);
            Assert.Contains(floors, f => Covers(f, p));
            Assert.DoesNotContain(walls, w => Contains(w, p));
        }
        // With floor still at 37.5 and none at 39, the edge must lie between the two.
        Assert.DoesNotContain(floors, f => Covers(f, new Vector3(39, LevelOneScene.Floor, -45)));
    }

    [Fact]
    public void The_box_the_barricade_and_the_vehicle_template_are_in_place()
    {
        var box = Assert.Single(Tagged("Kutu"));
        Assert.True(box.ActiveInHierarchy);
        Assert.True(box.GetComponent<Collider>()!.IsTrigger);

        var barricade = Tagged("Engeller").ToList();
        Assert.NotEmpty(barricade);
        Assert.All(barricade, b => Assert.False(b.GetComponent<Collider>()!.IsStatic)); // they go away

        var vehicle = Assert.Single(Tagged("Arac"));
        // Inactive in the hierarchy yet active itself means that a parent hides the template. Were
        // its own flag off, a copy would come out hidden too.
        Assert.False(vehicle.ActiveInHierarchy);
        Assert.True(vehicle.ActiveSelf); // copies come out active
        Assert.True(vehicle.GetComponent<Collider>()!.IsTrigger);
        Assert.NotNull(host.Find("AracSpawnNoktasi"));
    }

    [Fact]
    public void Walls_and_cover_are_static_and_drawn()
    {
        var level = host.Find("Level")!;
        var solids = new List<BoxCollider>();
        level.GetComponentsInChildren(solids);
        // The count proves that the walk through the level found its solids, since an empty list
        // would pass the loop.
        Assert.True(solids.Count > 20);
        foreach (var c in solids)
        {
            // A collider is drawn itself, or it is the one box round a prop drawn from many pieces: no invisible walls.
            var drawn = new List<ShapeRenderer>();
            (c.GameObject.GetComponent<ShapeRenderer>() != null ? c.GameObject : c.Transform.Parent!.GameObject).GetComponentsInChildren(drawn);
            Assert.True(drawn.Count > 0, c.Name);
            // Barricade and barrels are excused from being static, but not from being drawn.
            if (!c.CompareTag("Engeller") && !c.CompareTag("Barrel"))
            {
                Assert.True(c.IsStatic, c.Name);
                // What never moves is merged into the level's meshes.
                Assert.All(drawn, s => Assert.True(s.Static, s.Name));
            }
        }
    }

    /// <summary>
    /// Looks at the footprint only and ignores height, edges included. A floor centred at X 10 with
    /// X scale 20 covers X from 0 to 20.
    /// </summary>
    private static bool Covers(GameObject floor, Vector3 p)
    {
        var c = floor.Transform.Position;
        var half = floor.Transform.LossyScale / 2f;
        return MathF.Abs(p.X - c.X) <= half.X && MathF.Abs(p.Z - c.Z) <= half.Z;
    }

    /// <summary>
    /// Like Covers but with height as well, so a wall whose top is below the point does not count
    /// as in the way.
    /// </summary>
    private static bool Contains(GameObject box, Vector3 p)
    {
        var c = box.Transform.Position;
        var half = box.Transform.LossyScale / 2f;
        return MathF.Abs(p.X - c.X) <= half.X && MathF.Abs(p.Y - c.Y) <= half.Y && MathF.Abs(p.Z - c.Z) <= half.Z;
    }
}
