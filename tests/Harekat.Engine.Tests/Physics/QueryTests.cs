/*
 * Runs ray casts and sphere overlaps against small levels whose distances can be worked out by
 * hand. Most ray tests share Gallery, a row of boxes along +Z seen from the origin; the overlap
 * and falling-body tests build their own. The static query class answers for the world that is
 * currently alive, so a world has to exist before a query is made. The alias is needed because
 * inside this namespace the plain name Physics means the test namespace, not the engine class.
 */
using System.Numerics;
using PhysicsQueries = Harekat.Engine.Physics;

namespace Harekat.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Three posts along +Z at 3, 6 and 9, built out of order, and a trigger and an ignored post before them.</summary>
    private static TestWorld Gallery() => new(main: s =>
    {
        // Each post is 1 deep, so the front faces lie at 2.5, 5.5 and 8.5. Creating them out of
        // order means a result sorted by distance can't come from creation order.
        Level.Box(s, "Far", new Vector3(0, 0, 9), new Vector3(1, 1, 1), "Dusman");
        Level.Box(s, "Near", new Vector3(0, 0, 3), new Vector3(1, 1, 1), "kafa");
        Level.Box(s, "Middle", new Vector3(0, 0, 6), new Vector3(1, 1, 1));
        // Spans z 1.4 to 1.6, in front of Near, so a ray that counted triggers would stop here
        // first.
        var trigger = Level.Box(s, "Trigger", new Vector3(0, 0, 1.5f), new Vector3(1, 1, 0.2f));
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        var ignored = Level.Box(s, "Ignored", new Vector3(0, 0, 1), new Vector3(1, 1, 0.2f));
        ignored.GetComponent<BoxCollider>()!.IgnoreRaycast = true;
    });

    [Fact]
    public void A_ray_cast_returns_the_nearest_collider_with_point_normal_and_distance()
    {
        using var world = Gallery();
        // The direction has length 2 on purpose. Near's face is at 3 - 0.5 = 2.5, and the distance
        // must come out as that, not as 1.25 in units of the direction.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.Equal("kafa", hit.Collider.Tag);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(2.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void A_ray_cast_respects_its_length_and_misses_empty_space()
    {
        using var world = Gallery();
        // A length of 2 ends short of Near's face at 2.5.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 2f));
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, out _));
        // A zero direction counts as a miss and does not throw.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void A_ray_from_inside_a_collider_reports_what_lies_beyond_it()
    {
        using var world = Gallery();
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0, 3), Vector3.UnitZ, out var hit));
        Assert.Equal("Middle", hit.GameObject.Name);
    }

    [Fact]
    public void Triggers_count_for_ray_casts_only_when_the_worlds_setting_says_so_and_each_world_starts_with_it_off()
    {
        // The block disposes the first world before the second is built, so the static setting is
        // read from a fresh world below.
        using (var world = Gallery())
        {
            PhysicsQueries.QueriesHitTriggers = true;
            Assert.True(world.Runtime.Physics.QueriesHitTriggers);
            Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
            Assert.Equal("Trigger", hit.GameObject.Name);
        }
        using (var next = Gallery())
        {
            Assert.False(PhysicsQueries.QueriesHitTriggers);
            Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
            Assert.Equal("Near", hit.GameObject.Name);
        }
    }

    [Theory]
    [InlineData(100f, new[] { "Near", "Middle", "Far" })]
    [InlineData(7f, new[] { "Near", "Middle" })]
    [InlineData(2f, new string[0])]
    public void A_piercing_ray_cast_lists_every_collider_up_to_its_length_nearest_first(float length, string[] expected)
    {
        using var world = Gallery();
        var hits = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, length);
        Assert.Equal(expected, hits.Select(h => h.GameObject.Name).ToArray());
        // Pairs each hit with its successor; with no hits there are no pairs and the check holds.
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Distance <= p.Second.Distance));

        // Into a kept list: the same hits, whatever the list held before.
        var kept = new List<RaycastHit> { hits.Length > 0 ? hits[0] : default, default };
        // The list starts with two stale entries, so appending instead of replacing would fail,
        // even at length 2 where it must end up empty.
        PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, length, kept);
        Assert.Equal(expected, kept.Select(h => h.GameObject.Name).ToArray());
    }

    [Fact]
    public void A_sphere_overlap_finds_colliders_behind_walls_and_on_every_layer()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Box(s, "Wall", new Vector3(3, 0, 0), new Vector3(0.5f, 4, 4));
            Level.Box(s, "Soldier", new Vector3(6, 0, 0), new Vector3(1, 2, 1), "Dusman").GetComponent<BoxCollider>()!.IgnoreRaycast = true;
            Level.Box(s, "FarAway", new Vector3(20, 0, 0), new Vector3(1, 1, 1));
        });
        // Soldier stands behind Wall and ignores ray casts, yet is found; FarAway's near face at
        // 19.5 is beyond the radius of 10.
        var names = PhysicsQueries.OverlapSphere(Vector3.Zero, 10).Select(c => c.GameObject.Name).ToArray();
        Assert.Equal(["Wall", "Soldier"], names);
        Assert.Empty(PhysicsQueries.OverlapSphere(new Vector3(0, 50, 0), 3));
    }

    [Fact]
    public void Queries_see_a_body_where_the_simulation_moved_it()
    {
        using var world = new TestWorld(main: s =>
        {
            var o = s.Create("Falling");
            o.Transform.Position = new Vector3(0, 5, 0);
            o.AddComponent<BoxCollider>();
            o.AddComponent<Rigidbody>();
        });
        world.Step(30);
        float y = GameObject.Find("Falling")!.Transform.Position.Y;
        // Cast upward from below, so the ray meets the box's underside, half a unit under its
        // centre. No ground is built, so the box is still falling.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, -10, 0), Vector3.UnitY, out var hit));
        Assert.Equal(y - 0.5f, hit.Point.Y, 1);
    }
}
