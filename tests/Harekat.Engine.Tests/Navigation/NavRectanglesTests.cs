/*
 * Checks how the walkable cells of a navigation surface are grouped into rectangles and how
 * portals join them. Each theory case builds a small level, visits the rectangles cell by cell and
 * their portals end by end, and asks the surface itself to confirm both. A tally per cell,
 * compared at the end, shows that the rectangles cover the walkable cells exactly once.
 */
using System.Numerics;
using Harekat.Engine.Tests.Physics;

namespace Harekat.Engine.Tests.Navigation;

public class NavRectanglesTests
{
    public static TheoryData<string> Layouts => new() { "open", "wall", "steps", "ramp" };

    private static void Build(Scene s, string layout)
    {
        Level.Ground(s, 20);
        // "open" matches no case and leaves the bare ground.
        switch (layout)
        {
            case "wall":
                Level.Box(s, "Wall", new Vector3(0, 1.5f, 0), new Vector3(12, 3, 0.5f));
                break;
            case "steps":
                // Four touching boxes from x = 1.5 to 5.5 with tops at 0.3, 0.6, 0.9 and 1.2, so
                // each rises 0.3 above the one before.
                for (int i = 0; i < 4; i++) Level.Box(s, "Step", new Vector3(2 + i, 0.15f * (i + 1), 0), new Vector3(1, 0.3f * (i + 1), 8));
                break;
            case "ramp":
                var ramp = Level.Box(s, "Ramp", new Vector3(0, 0, 0), new Vector3(6, 0.5f, 10));
                ramp.Transform.Rotation = MathUtil.FromEuler(12, 0, 0);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_walkable_cell_lies_in_one_rectangle_and_portals_join_cells_an_agent_can_step_between(string layout)
    {
        using var world = new TestWorld(main: s => Build(s, layout));
        var surface = world.Runtime.Physics.Navigation.Surface;
        var rectangles = surface.Rectangles;
        Assert.True(surface.WalkableCount > 0);

        var cellsSeen = new int[surface.CellCount];
        for (int r = 0; r < rectangles.Count; r++)
        {
            var rect = rectangles[r];
            float first = surface.HeightAt(rect.Z0 * surface.Width + rect.X0);
            // Both bounds are inclusive, hence <= here and in the inner loop.
            for (int z = rect.Z0; z <= rect.Z1; z++)
                for (int x = rect.X0; x <= rect.X1; x++)
                {
                    int cell = z * surface.Width + x;
                    Assert.True(surface.IsWalkable(cell));
                    Assert.Equal(r, rectangles.RectangleOf(cell));
                    // Half a step either way from the first cell keeps any two cells of a
                    // rectangle within one full step height.
                    Assert.InRange(surface.HeightAt(cell) - first, -surface.StepHeight / 2 - 1e-3f, surface.StepHeight / 2 + 1e-3f);
                    cellsSeen[cell]++;
                }

            var (firstPortal, end) = rectangles.PortalsOf(r);
            // The portal range is half-open: end belongs to no portal of r.
            for (int p = firstPortal; p < end; p++)
            {
                var portal = rectangles.PortalAt(p);
                Assert.NotEqual(r, portal.To);
                foreach (var (near, far) in new[] { (portal.Left, portal.FarLeft), (portal.Right, portal.FarRight) })
                {
                    // Portal points are two-dimensional, and their Y holds the world's z.
                    int a = surface.CellOf(new Vector3(near.X, 0, near.Y), out _, out _);
                    int b = surface.CellOf(new Vector3(far.X, 0, far.Y), out _, out _);
                    Assert.Equal(r, rectangles.RectangleOf(a));
                    Assert.Equal(portal.To, rectangles.RectangleOf(b));
                    Assert.True(surface.CanStep(a, b));
                }
            }
        }
        for (int cell = 0; cell < surface.CellCount; cell++)
            Assert.Equal(surface.IsWalkable(cell) ? 1 : 0, cellsSeen[cell]);
    }
}
