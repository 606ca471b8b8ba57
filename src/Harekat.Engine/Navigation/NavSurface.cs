using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The walkable surface of a scene: a grid over the static geometry seen from above. A cell is
/// walkable when its floor is flat enough and an agent standing on it (radius and headroom above
/// the step height) touches no static geometry. Neighbouring cells connect when their floors differ
/// by at most the step height; diagonal moves also need both side cells. Cells are grouped into
/// connected regions, so "reachable" is a label comparison.
/// </summary>
internal sealed class NavSurface
{
    private readonly float[] heights;
    private readonly int[] region;

    private NavSurface(float originX, float originZ, float cellSize, int width, int depth, float stepHeight)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = stepHeight;
        heights = new float[width * depth];
        region = new int[width * depth];
        Array.Fill(heights, float.NaN);
        Array.Fill(region, -1);
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float StepHeight { get; }
    public int CellCount => Width * Depth;
    public int WalkableCount { get; private set; }

    /// <summary>The cells cut into rectangles, which path queries search.</summary>
    public NavRectangles Rectangles { get; private set; } = null!;

    public static readonly NavSurface Empty = WithRectangles(new(0, 0, 1, 0, 0, 0));

    public bool IsEmpty => WalkableCount == 0;

    public static NavSurface Bake(LevelGeometry geometry, NavigationSettings settings)
    {
        if (geometry.Count == 0) return Empty;
        var queries = geometry.Open();
        Vector3 min = queries.Min, max = queries.Max;

        float cell = MathF.Max(settings.CellSize, 0.05f);
        int width = (int)MathF.Ceiling((max.X - min.X) / cell);
        int depth = (int)MathF.Ceiling((max.Z - min.Z) / cell);
        while ((long)width * depth > settings.MaxCells)
        {
            cell *= 1.5f;
            width = (int)MathF.Ceiling((max.X - min.X) / cell);
            depth = (int)MathF.Ceiling((max.Z - min.Z) / cell);
        }
        width = Math.Max(width, 1);
        depth = Math.Max(depth, 1);
        var surface = new NavSurface(min.X, min.Z, cell, width, depth, settings.StepHeight);

        float top = max.Y + 1f;
        float drop = max.Y - min.Y + 2f;
        float minUp = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 89f) * MathUtil.Deg2Rad);
        float radius = MathF.Max(settings.AgentRadius, 0.01f);
        float clearance = MathF.Max(settings.AgentHeight - settings.StepHeight, 2 * radius);
        var probe = ShapeSpec.Capsule(radius, MathF.Max(clearance * 0.5f - radius, 0));
        var reach = new Vector3(radius, clearance * 0.5f, radius);
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                var centre = surface.CellCentre(x, z);
                if (!queries.RaycastDown(new Vector3(centre.X, top, centre.Y), drop, out var point, out var normal)) continue;
                if (normal.Y < minUp) continue;
                float floor = point.Y;
                probe.Offset = new Vector3(centre.X, floor + settings.StepHeight + clearance * 0.5f, centre.Y);
                if (queries.Overlaps(ref probe, probe.Offset - reach, probe.Offset + reach)) continue;
                surface.heights[z * width + x] = floor;
            }
        }
        surface.LabelRegions();
        return WithRectangles(surface);
    }

    private static NavSurface WithRectangles(NavSurface surface)
    {
        surface.Rectangles = NavRectangles.Build(surface);
        return surface;
    }

    public Vector2 CellCentre(int x, int z) => new(OriginX + (x + 0.5f) * CellSize, OriginZ + (z + 0.5f) * CellSize);

    public Vector3 CellPoint(int index) => CellPoint(index % Width, index / Width);

    public Vector3 CellPoint(int x, int z)
    {
        var c = CellCentre(x, z);
        return new Vector3(c.X, heights[z * Width + x], c.Y);
    }

    public bool IsWalkable(int index) => !float.IsNaN(heights[index]);

    public float HeightAt(int index) => heights[index];

    public int RegionOf(int index) => region[index];

    /// <summary>The cell under a point, clamped to the grid.</summary>
    public int CellOf(Vector3 p, out int x, out int z)
    {
        x = Math.Clamp((int)MathF.Floor((p.X - OriginX) / CellSize), 0, Width - 1);
        z = Math.Clamp((int)MathF.Floor((p.Z - OriginZ) / CellSize), 0, Depth - 1);
        return z * Width + x;
    }

    public bool Contains(Vector3 p) =>
        p.X >= OriginX && p.Z >= OriginZ && p.X < OriginX + Width * CellSize && p.Z < OriginZ + Depth * CellSize;

    /// <summary>
    /// The walkable cell nearest to <paramref name="p"/> (in <paramref name="inRegion"/> unless it is -1);
    /// -1 when there is none. Close by, growing square rings of cells are searched; farther off, the
    /// nearest cell of every rectangle.
    /// </summary>
    public int NearestWalkable(Vector3 p, int inRegion = -1)
    {
        if (IsEmpty) return -1;
        int start = CellOf(p, out int cx, out int cz);
        if (Accepts(start, inRegion) && Contains(p)) return start;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int ring = 0; ring <= NearRings; ring++)
        {
            for (int dz = -ring; dz <= ring; dz++)
            {
                int z = cz + dz;
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = dz == -ring || dz == ring;
                for (int dx = -ring; dx <= ring; dx += edgeRow ? 1 : 2 * ring)
                {
                    int x = cx + dx;
                    if (x >= 0 && x < Width) Consider(z * Width + x, p, inRegion, ref best, ref bestDistance);
                    if (ring == 0) break;
                }
            }
            // A cell of a later ring is at least (ring) cells away; stop once none can beat the best.
            if (best >= 0 && Square(ring * CellSize) > bestDistance) return best;
        }
        for (int r = 0; r < Rectangles.Count; r++)
        {
            var rect = Rectangles[r];
            int x = Math.Clamp(cx, rect.X0, rect.X1), z = Math.Clamp(cz, rect.Z0, rect.Z1);
            Consider(z * Width + x, p, inRegion, ref best, ref bestDistance);
        }
        return best;
    }

    /// <summary>Rings of cells searched around a point before the rectangles are.</summary>
    private const int NearRings = 6;

    private void Consider(int index, Vector3 p, int inRegion, ref int best, ref float bestDistance)
    {
        if (!Accepts(index, inRegion)) return;
        var c = CellCentre(index % Width, index / Width);
        float d = Vector2.DistanceSquared(c, new Vector2(p.X, p.Z)) + Square(heights[index] - p.Y) * 0.25f;
        if (d < bestDistance)
        {
            bestDistance = d;
            best = index;
        }
    }

    private bool Accepts(int index, int inRegion) => IsWalkable(index) && (inRegion < 0 || region[index] == inRegion);

    /// <summary>Whether an agent may step from cell <paramref name="a"/> straight to its neighbour <paramref name="b"/>.</summary>
    public bool CanStep(int a, int b) =>
        IsWalkable(a) && IsWalkable(b) && MathF.Abs(heights[a] - heights[b]) <= StepHeight + 1e-4f;

    /// <summary>Whether the straight line between two points stays on walkable cells that follow each other within the step height.</summary>
    public bool LineWalkable(Vector3 from, Vector3 to)
    {
        var delta = new Vector2(to.X - from.X, to.Z - from.Z);
        float length = delta.Length();
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        int previous = CellOf(from, out _, out _);
        if (!IsWalkable(previous)) return false;
        for (int i = 1; i <= samples; i++)
        {
            float t = (float)i / samples;
            int cell = CellOf(new Vector3(from.X + delta.X * t, 0, from.Z + delta.Y * t), out _, out _);
            if (cell == previous) continue;
            if (!CanStep(previous, cell)) return false;
            previous = cell;
        }
        return true;
    }

    private void LabelRegions()
    {
        var queue = new Queue<int>();
        int next = 0;
        int walkable = 0;
        for (int i = 0; i < heights.Length; i++)
        {
            if (!IsWalkable(i)) continue;
            walkable++;
            if (region[i] >= 0) continue;
            region[i] = next;
            queue.Enqueue(i);
            while (queue.Count > 0)
            {
                int cell = queue.Dequeue();
                int x = cell % Width, z = cell / Width;
                for (int n = 0; n < 8; n++)
                {
                    int neighbour = Neighbour(cell, x, z, n);
                    if (neighbour < 0 || region[neighbour] >= 0) continue;
                    region[neighbour] = next;
                    queue.Enqueue(neighbour);
                }
            }
            next++;
        }
        WalkableCount = walkable;
    }

    private static readonly int[] Dx = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] Dz = [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>Neighbour <paramref name="n"/> (0-3 straight, 4-7 diagonal) reachable from a cell, or -1.</summary>
    public int Neighbour(int cell, int x, int z, int n)
    {
        int nx = x + Dx[n], nz = z + Dz[n];
        if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) return -1;
        int neighbour = nz * Width + nx;
        if (!CanStep(cell, neighbour)) return -1;
        if (n >= 4 && (!CanStep(cell, z * Width + nx) || !CanStep(cell, nz * Width + x))) return -1;
        return neighbour;
    }

    private static float Square(float v) => v * v;
}
