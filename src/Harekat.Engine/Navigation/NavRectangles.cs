using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The walkable grid cut into rectangles of cells, and the portals between neighbouring rectangles:
/// what path queries search instead of single cells. Every cell of a rectangle lies within half a
/// step of the rectangle's first cell, so an agent walks straight between any two of its points; a
/// portal is a run of cell pairs across a shared side that an agent can step over. A path crosses a
/// portal over the centres of the run's cells on both sides, so it runs between cell centres
/// wherever it passes a wall and keeps as far off it as a path through cell centres does.
/// </summary>
internal sealed class NavRectangles
{
    /// <summary>Cells a rectangle spans at most along each side, so routes through large open areas stay close to the shortest.</summary>
    private const int MaxSide = 12;

    private readonly int[] rectangleOfCell;
    private readonly List<Rect> rectangles = new();
    private readonly List<Portal> building = new();
    private Portal[] portals = [];
    private int[] firstPortal = [];

    public readonly record struct Rect(int X0, int Z0, int X1, int Z1);

    /// <summary>
    /// A way from one rectangle into <see cref="To"/>: the run of cell centres on this side, from
    /// <see cref="Left"/> to <see cref="Right"/> (x, z; left counter-clockwise of the way, seen from
    /// above with x to the right and z up), and on to <see cref="FarLeft"/> and <see cref="FarRight"/> at the cells opposite.
    /// </summary>
    public readonly record struct Portal(int To, Vector2 Left, Vector2 Right, Vector2 FarLeft, Vector2 FarRight)
    {
        public Portal(int to, Vector2 left, Vector2 right, Vector2 across) : this(to, left, right, left + across, right + across) { }
    }

    private NavRectangles(int cellCount)
    {
        rectangleOfCell = new int[cellCount];
        Array.Fill(rectangleOfCell, -1);
    }

    public int Count => rectangles.Count;
    public int RectangleOf(int cell) => rectangleOfCell[cell];
    public Rect this[int index] => rectangles[index];

    /// <summary>The portals leaving rectangle <paramref name="index"/>, as a range of <see cref="PortalAt"/>.</summary>
    public (int First, int End) PortalsOf(int index) => (firstPortal[index], firstPortal[index + 1]);
    public ref readonly Portal PortalAt(int index) => ref portals[index];
    public int PortalCount => portals.Length;

    public static NavRectangles Build(NavSurface surface)
    {
        var result = new NavRectangles(surface.CellCount);
        result.Cut(surface);
        result.Connect(surface);
        return result;
    }

    private void Cut(NavSurface s)
    {
        float limit = s.StepHeight * 0.5f + 1e-4f;
        for (int z = 0; z < s.Depth; z++)
        {
            for (int x = 0; x < s.Width; x++)
            {
                int first = z * s.Width + x;
                if (!s.IsWalkable(first) || rectangleOfCell[first] >= 0) continue;
                float baseHeight = s.HeightAt(first);
                bool Fits(int cx, int cz) =>
                    cx < s.Width && cz < s.Depth && s.IsWalkable(cz * s.Width + cx) && rectangleOfCell[cz * s.Width + cx] < 0 &&
                    MathF.Abs(s.HeightAt(cz * s.Width + cx) - baseHeight) <= limit;

                // Of the rectangle grown along x first and the one grown along z first, the larger.
                var (wideX, wideZ) = Grow(x, z, Fits, alongXFirst: true);
                var (tallX, tallZ) = Grow(x, z, Fits, alongXFirst: false);
                var (x1, z1) = (wideX - x + 1) * (wideZ - z + 1) >= (tallX - x + 1) * (tallZ - z + 1) ? (wideX, wideZ) : (tallX, tallZ);
                int index = rectangles.Count;
                rectangles.Add(new Rect(x, z, x1, z1));
                for (int cz = z; cz <= z1; cz++)
                    for (int cx = x; cx <= x1; cx++) rectangleOfCell[cz * s.Width + cx] = index;
            }
        }
    }

    /// <summary>The far corner of a rectangle from (x, z): as long as it can along one axis, then as far as whole rows or columns fit along the other.</summary>
    private static (int X1, int Z1) Grow(int x, int z, Func<int, int, bool> fits, bool alongXFirst)
    {
        int x1 = x, z1 = z;
        if (alongXFirst)
        {
            while (x1 + 1 - x < MaxSide && fits(x1 + 1, z)) x1++;
            while (z1 + 1 - z < MaxSide && Line(x, x1, i => fits(i, z1 + 1))) z1++;
        }
        else
        {
            while (z1 + 1 - z < MaxSide && fits(x, z1 + 1)) z1++;
            while (x1 + 1 - x < MaxSide && Line(z, z1, i => fits(x1 + 1, i))) x1++;
        }
        return (x1, z1);
    }

    private static bool Line(int from, int to, Func<int, bool> fits)
    {
        for (int i = from; i <= to; i++)
            if (!fits(i)) return false;
        return true;
    }

    /// <summary>Portals over each rectangle's four sides, grouped by the rectangle they leave.</summary>
    private void Connect(NavSurface s)
    {
        firstPortal = new int[rectangles.Count + 1];
        for (int r = 0; r < rectangles.Count; r++)
        {
            firstPortal[r] = building.Count;
            var rect = rectangles[r];
            // East and west: runs along z; north and south: runs along x. Walking east, the run's
            // low-z end is on the right; walking west, on the left; north, the low-x end is on the left.
            Side(s, rect.Z0, rect.Z1, i => (rect.X1, i), i => (rect.X1 + 1, i), firstIsLeft: false);
            Side(s, rect.Z0, rect.Z1, i => (rect.X0, i), i => (rect.X0 - 1, i), firstIsLeft: true);
            Side(s, rect.X0, rect.X1, i => (i, rect.Z1), i => (i, rect.Z1 + 1), firstIsLeft: true);
            Side(s, rect.X0, rect.X1, i => (i, rect.Z0), i => (i, rect.Z0 - 1), firstIsLeft: false);
        }
        firstPortal[rectangles.Count] = building.Count;
        portals = building.ToArray();
        building.Clear();
    }

    private void Side(NavSurface s, int start, int end, Func<int, (int X, int Z)> inside, Func<int, (int X, int Z)> outside, bool firstIsLeft)
    {
        int runStart = -1, runTo = -1;
        for (int i = start; i <= end + 1; i++)
        {
            int to = -1;
            if (i <= end)
            {
                var (ix, iz) = inside(i);
                var (ox, oz) = outside(i);
                if (ox >= 0 && oz >= 0 && ox < s.Width && oz < s.Depth)
                {
                    int a = iz * s.Width + ix, b = oz * s.Width + ox;
                    if (s.CanStep(a, b)) to = rectangleOfCell[b];
                }
            }
            if (to == runTo && to >= 0) continue;
            if (runTo >= 0) AddPortal(s, runTo, inside(runStart), outside(runStart), inside(i - 1), firstIsLeft);
            runTo = to;
            runStart = i;
        }
    }

    private void AddPortal(NavSurface s, int to, (int X, int Z) insideFirst, (int X, int Z) outsideFirst, (int X, int Z) insideLast, bool firstIsLeft)
    {
        var a = s.CellCentre(insideFirst.X, insideFirst.Z);
        var b = s.CellCentre(insideLast.X, insideLast.Z);
        var across = s.CellCentre(outsideFirst.X, outsideFirst.Z) - a;
        building.Add(firstIsLeft ? new Portal(to, a, b, across) : new Portal(to, b, a, across));
    }
}
