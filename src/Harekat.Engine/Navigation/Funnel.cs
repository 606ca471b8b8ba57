using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Pulls a path tight through a corridor of portals (segments on the ground, x and z): the shortest
/// line from the start to the end that passes through every portal in order, found in one pass by
/// narrowing a funnel from the last corner and adding a corner where one side folds over the other.
/// </summary>
internal sealed class Funnel
{
    private readonly List<(Vector2 Left, Vector2 Right)> portals = new();
    private readonly List<Vector2> points = new();

    /// <summary>The corners of the last path: first the start, last the end.</summary>
    public IReadOnlyList<Vector2> Points => points;

    public void Reserve(int portalCount)
    {
        portals.Capacity = Math.Max(portals.Capacity, portalCount);
        points.Capacity = Math.Max(points.Capacity, portalCount);
    }

    public void Begin(Vector2 start)
    {
        portals.Clear();
        points.Clear();
        portals.Add((start, start));
    }

    /// <summary>The next portal, its ends as seen walking through it (left counter-clockwise of the way, x right and z up).</summary>
    public void Cross(Vector2 left, Vector2 right) => portals.Add((left, right));

    public void End(Vector2 end)
    {
        portals.Add((end, end));
        Pull();
    }

    private void Pull()
    {
        var apex = portals[0].Left;
        var left = apex;
        var right = apex;
        int leftIndex = 0, rightIndex = 0;
        points.Add(apex);
        for (int i = 1; i < portals.Count; i++)
        {
            var (l, r) = portals[i];
            // The right side narrows (or, from the apex itself, opens)...
            if (Area(apex, right, r) <= 0)
            {
                if (Same(apex, right) || Area(apex, left, r) > 0) (right, rightIndex) = (r, i);
                else
                {
                    // ... past the left side: the left side's end is a corner, and the funnel restarts there.
                    i = Restart(left, leftIndex, out apex, out left, out right, out leftIndex, out rightIndex);
                    continue;
                }
            }
            if (Area(apex, left, l) >= 0)
            {
                if (Same(apex, left) || Area(apex, right, l) < 0) (left, leftIndex) = (l, i);
                else i = Restart(right, rightIndex, out apex, out left, out right, out leftIndex, out rightIndex);
            }
        }
        Corner(portals[^1].Left);
    }

    /// <summary>Makes <paramref name="corner"/> the funnel's new apex; returns the index the scan goes on from.</summary>
    private int Restart(Vector2 corner, int index, out Vector2 apex, out Vector2 left, out Vector2 right, out int leftIndex, out int rightIndex)
    {
        Corner(corner);
        apex = left = right = corner;
        leftIndex = rightIndex = index;
        return index;
    }

    private void Corner(Vector2 p)
    {
        if (!Same(points[^1], p)) points.Add(p);
    }

    /// <summary>Twice the signed area of the triangle a, b, c: positive when c lies clockwise of a-b (to its right, seen from above with x right and z up).</summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) => (c.X - a.X) * (b.Y - a.Y) - (b.X - a.X) * (c.Y - a.Y);

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
