using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A* over the walkable grid (straight and diagonal steps, octile distance), then the cell path is
/// pulled tight: each corner is the farthest later cell still in a walkable straight line. Buffers
/// are kept between queries, so a query allocates nothing once they have grown.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private NavSurface surface = NavSurface.Empty;
    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] visitStamp = [];
    private int[] closedStamp = [];
    private int stamp;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cells = new();

    public void Use(NavSurface newSurface)
    {
        surface = newSurface;
        int n = newSurface.CellCount;
        if (cost.Length < n)
        {
            cost = new float[n];
            cameFrom = new int[n];
            visitStamp = new int[n];
            closedStamp = new int[n];
        }
        else
        {
            Array.Clear(visitStamp);
            Array.Clear(closedStamp);
        }
        stamp = 0;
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

        if (!Search(start, goal)) return false;
        // Off the surface (pushed against a wall, say), the path starts at the nearest walkable cell.
        var origin = surface.CellOf(from, out _, out _) == start ? new Vector3(from.X, surface.HeightAt(start), from.Z) : surface.CellPoint(start);
        corners.Add(origin);
        // Pull the cell path tight.
        int anchor = 0;
        var anchorPoint = origin;
        while (anchor < cells.Count - 1)
        {
            int farthest = anchor + 1;
            for (int j = cells.Count - 1; j > anchor + 1; j--)
            {
                if (surface.LineWalkable(anchorPoint, surface.CellPoint(cells[j]))) { farthest = j; break; }
            }
            anchor = farthest;
            anchorPoint = surface.CellPoint(cells[anchor]);
            if (anchor < cells.Count - 1) corners.Add(anchorPoint);
        }
        // The last corner may be skipped when the end is in plain sight of the one before.
        if (corners.Count > 1 && surface.LineWalkable(corners[^2], end)) corners.RemoveAt(corners.Count - 1);
        corners.Add(end);
        return true;
    }

    private bool Search(int start, int goal)
    {
        cells.Clear();
        if (++stamp == int.MaxValue)
        {
            Array.Clear(visitStamp);
            Array.Clear(closedStamp);
            stamp = 1;
        }
        open.Clear();
        int width = surface.Width;
        int gx = goal % width, gz = goal / width;
        Visit(start, 0, -1);
        open.Enqueue(start, Heuristic(start % width, start / width, gx, gz));
        while (open.TryDequeue(out int cell, out _))
        {
            if (closedStamp[cell] == stamp) continue;
            closedStamp[cell] = stamp;
            if (cell == goal)
            {
                for (int c = goal; c >= 0; c = cameFrom[c]) cells.Add(c);
                cells.Reverse();
                return true;
            }
            int x = cell % width, z = cell / width;
            for (int n = 0; n < 8; n++)
            {
                int next = surface.Neighbour(cell, x, z, n);
                if (next < 0 || closedStamp[next] == stamp) continue;
                float g = cost[cell] + (n < 4 ? 1f : Diagonal);
                if (visitStamp[next] == stamp && cost[next] <= g) continue;
                Visit(next, g, cell);
                open.Enqueue(next, g + Heuristic(next % width, next / width, gx, gz));
            }
        }
        return false;
    }

    private void Visit(int cell, float g, int from)
    {
        visitStamp[cell] = stamp;
        cost[cell] = g;
        cameFrom[cell] = from;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }
}
