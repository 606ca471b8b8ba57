/*
 * Tests path finding in two ways: many random queries on a cluttered floor, judged by rules that
 * hold for any path, and two hand-placed queries whose best answer is known. The random test
 * checks legs, regions and end points against the surface the paths were found on. Both tests pass
 * a list of corners that is filled by the search and used again for the next query.
 */
using System.Numerics;
using Harekat.Engine.Tests.Physics;

namespace Harekat.Engine.Tests.Navigation;

public class PathSearchTests
{
    /// <summary>A 40 x 40 floor strewn with boxes, some of them a low step, some tall.</summary>
    private static void Clutter(Scene s)
    {
        Level.Ground(s, 40);
        // The fixed seed gives the same floor on each run. Low boxes draw no height, so changing
        // which boxes are low shifts the numbers for those after them.
        var random = new Random(11);
        for (int i = 0; i < 40; i++)
        {
            float height = i % 5 == 0 ? 0.3f : 1 + (float)random.NextDouble() * 2;
            var size = new Vector3(1 + (float)random.NextDouble() * 3, height, 1 + (float)random.NextDouble() * 3);
            // Half the height puts the base on the floor. Centres stay within 17 and half sizes
            // within 2, so no box reaches past 19.
            var at = new Vector3(-17 + (float)random.NextDouble() * 34, height / 2, -17 + (float)random.NextDouble() * 34);
            Level.Box(s, "Box", at, size);
        }
    }

    [Fact]
    public void Paths_across_a_cluttered_floor_stay_on_the_surface_and_end_at_reachable_targets()
    {
        using var world = new TestWorld(main: Clutter);
        var navigation = world.Runtime.Physics.Navigation;
        var surface = navigation.Surface;
        var random = new Random(5);
        var corners = new List<Vector3>();
        int reached = 0;
        for (int i = 0; i < 300; i++)
        {
            var from = new Vector3(-19 + (float)random.NextDouble() * 38, 0, -19 + (float)random.NextDouble() * 38);
            var to = new Vector3(-19 + (float)random.NextDouble() * 38, 0, -19 + (float)random.NextDouble() * 38);
            // A path must be found even when the target cannot be reached; reachedTarget tells the
            // two apart.
            Assert.True(navigation.FindPath(from, to, corners, out bool reachedTarget));
            for (int c = 1; c < corners.Count; c++)
                Assert.True(surface.LineWalkable(corners[c - 1], corners[c]), $"leg {c} of the path from {from} to {to} leaves the surface: {corners[c - 1]} -> {corners[c]}");
            // The start may lie inside a box, so its region is taken from the nearest walkable
            // cell.
            int startCell = surface.NearestWalkable(from);
            int endCell = surface.NearestWalkable(corners[^1]);
            Assert.Equal(surface.RegionOf(startCell), surface.RegionOf(endCell));
            if (reachedTarget)
            {
                reached++;
                Assert.Equal(to.X, corners[^1].X, 3);
                Assert.Equal(to.Z, corners[^1].Z, 3);
            }
        }
        Assert.True(reached > 150, $"only {reached} of 300 targets on an open floor were reached");
    }

    [Fact]
    public void A_path_in_plain_sight_is_one_straight_leg_and_a_detour_is_close_to_the_shortest()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s, 30);
            Level.Box(s, "Wall", new Vector3(0, 1.5f, 0), new Vector3(16, 3, 0.5f));
        });
        var navigation = world.Runtime.Physics.Navigation;
        var corners = new List<Vector3>();

        // Both points lie on the same side of the wall, so nothing blocks the line.
        Assert.True(navigation.CalculatePath(new Vector3(-10, 0, -6), new Vector3(10, 0, -3), corners));
        Assert.True(corners.Count == 2, string.Join(" ", corners));

        // Around the wall's end: the shortest way passes its corner, kept an agent's radius off it.
        var from = new Vector3(-3, 0, -6);
        var to = new Vector3(-3, 0, 6);
        Assert.True(navigation.CalculatePath(from, to, corners));
        float length = 0;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        // The wall ends at x = -8. Passing 0.75 beyond it takes about 8.31 each way, 16.62 in all;
        // round the far end it would be about 26.4.
        var around = new Vector3(-8 - 0.75f, 0, 0);
        float shortest = Vector3.Distance(from, around) + Vector3.Distance(around, to);
        // Accepts about 16.1 to 17.5, since the path may cut slightly inside the assumed corner or
        // bend a little more.
        Assert.True(length > shortest - 0.5f && length < shortest * 1.05f, $"{length} vs {shortest}: {string.Join(" ", corners)}");
    }
}
