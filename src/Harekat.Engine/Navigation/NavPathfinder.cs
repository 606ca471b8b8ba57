using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A* over the surface's rectangles (each reached at the point of its portal nearest to where the
/// search came from), then the portal corridor is pulled tight by a funnel: one pass, corners only
/// where the corridor turns around a wall. Buffers are kept between queries, so a query allocates
/// nothing once they have grown to the longest corridor.
/// </summary>
internal sealed class NavPathfinder
{
    private NavSurface surface = NavSurface.Empty;
    private NavRectangles rectangles = NavSurface.Empty.Rectangles;
    private float[] cost = [];
    private Vector2[] entry = [];
    private int[] cameFrom = [];
    private int[] cameThrough = [];
    private int[] visitStamp = [];
    private int[] closedStamp = [];
    private int stamp;
    private readonly MinHeap open = new();
    private readonly List<int> corridor = new();
    private readonly Funnel funnel = new();

    public void Use(NavSurface newSurface)
    {
        surface = newSurface;
        rectangles = newSurface.Rectangles;
        int n = rectangles.Count;
        if (cost.Length < n)
        {
            cost = new float[n];
            entry = new Vector2[n];
            cameFrom = new int[n];
            cameThrough = new int[n];
            visitStamp = new int[n];
            closedStamp = new int[n];
        }
        else
        {
            Array.Clear(visitStamp);
            Array.Clear(closedStamp);
        }
        stamp = 0;
        // Each portal is pushed at most once per query, and a corridor visits each rectangle once.
        open.Reserve(rectangles.PortalCount + 1);
        corridor.Capacity = Math.Max(corridor.Capacity, n);
        funnel.Reserve(2 * n + 2);
    }

    /// <summary>
    /// Corners from <paramref name="from"/> to <paramref name="to"/>, or to the reachable point nearest
    /// to it; false when <paramref name="from"/> has no walkable cell near it.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, out bool reachedTarget)
    {
        corners.Clear();
        reachedTarget = false;
        int start = surface.NearestWalkable(from);
        if (start < 0) return false;
        int area = surface.RegionOf(start);
        int goal = surface.NearestWalkable(to, area);
        if (goal < 0) return false;
        int targetCell = surface.CellOf(to, out _, out _);
        reachedTarget = goal == targetCell && surface.Contains(to);
        var end = reachedTarget ? new Vector3(to.X, surface.HeightAt(goal), to.Z) : surface.CellPoint(goal);
        // Off the surface (pushed against a wall, say), the path starts at the nearest walkable cell.
        var origin = surface.CellOf(from, out _, out _) == start ? new Vector3(from.X, surface.HeightAt(start), from.Z) : surface.CellPoint(start);

        if (!Search(rectangles.RectangleOf(start), rectangles.RectangleOf(goal), Flat(origin), Flat(end))) return false;
        funnel.Begin(Flat(origin));
        for (int i = 0; i < corridor.Count; i++)
        {
            ref readonly var portal = ref rectangles.PortalAt(corridor[i]);
            funnel.Cross(portal.Left, portal.Right);
            funnel.Cross(portal.FarLeft, portal.FarRight);
        }
        funnel.End(Flat(end));
        // The corridor may bend where the open floor would not: a corner whose neighbours see each
        // other is dropped, in one pass from the start.
        corners.Add(origin);
        var points = funnel.Points;
        for (int i = 1; i < points.Count - 1; i++)
        {
            var next = i + 1 < points.Count - 1 ? Corner(points[i + 1], corners[^1].Y) : end;
            if (surface.LineWalkable(corners[^1], next)) continue;
            corners.Add(Corner(points[i], corners[^1].Y));
        }
        corners.Add(end);
        return true;
    }

    /// <summary>The portals from rectangle <paramref name="start"/> to <paramref name="goal"/>, in order, into <see cref="corridor"/>.</summary>
    private bool Search(int start, int goal, Vector2 origin, Vector2 end)
    {
        corridor.Clear();
        if (++stamp == int.MaxValue)
        {
            Array.Clear(visitStamp);
            Array.Clear(closedStamp);
            stamp = 1;
        }
        open.Clear();
        Visit(start, 0, origin, -1, -1);
        open.Push(start, Vector2.Distance(origin, end));
        while (open.Count > 0)
        {
            int rect = open.Pop();
            if (closedStamp[rect] == stamp) continue;
            closedStamp[rect] = stamp;
            if (rect == goal)
            {
                for (int r = goal; cameFrom[r] >= 0; r = cameFrom[r]) corridor.Add(cameThrough[r]);
                corridor.Reverse();
                return true;
            }
            var at = entry[rect];
            var (first, last) = rectangles.PortalsOf(rect);
            for (int p = first; p < last; p++)
            {
                ref readonly var portal = ref rectangles.PortalAt(p);
                int next = portal.To;
                if (closedStamp[next] == stamp) continue;
                var point = Crossing(portal.FarLeft, portal.FarRight, at, end);
                float g = cost[rect] + Vector2.Distance(at, point);
                if (visitStamp[next] == stamp && cost[next] <= g) continue;
                Visit(next, g, point, rect, p);
                open.Push(next, g + 1.15f * Vector2.Distance(point, end));
            }
        }
        return false;
    }

    private void Visit(int rect, float g, Vector2 at, int from, int through)
    {
        visitStamp[rect] = stamp;
        cost[rect] = g;
        entry[rect] = at;
        cameFrom[rect] = from;
        cameThrough[rect] = through;
    }

    /// <summary>
    /// The point of segment a-b on the shortest way from <paramref name="p"/> to <paramref name="q"/>
    /// that touches it: where that way crosses the segment's line (with <paramref name="q"/> mirrored
    /// over it when both lie on one side), kept within the segment.
    /// </summary>
    private static Vector2 Crossing(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        var along = b - a;
        float length = along.LengthSquared();
        if (length < 1e-12f) return a;
        var normal = new Vector2(-along.Y, along.X);
        float sp = Vector2.Dot(p - a, normal), sq = Vector2.Dot(q - a, normal);
        if (sp * sq > 0)
        {
            q -= normal * (2 * sq / length);
            sq = -sq;
        }
        float span = sp - sq;
        var onLine = MathF.Abs(span) > 1e-9f ? p + (q - p) * (sp / span) : p;
        return a + along * Math.Clamp(Vector2.Dot(onLine - a, along) / length, 0, 1);
    }

    /// <summary>A corner on the floor: corners are centres of walkable cells.</summary>
    private Vector3 Corner(Vector2 p, float fallbackHeight)
    {
        int cell = surface.CellOf(new Vector3(p.X, 0, p.Y), out _, out _);
        return new Vector3(p.X, surface.IsWalkable(cell) ? surface.HeightAt(cell) : fallbackHeight, p.Y);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
