namespace Harekat.Desktop.Rendering;

/// <summary>
/// Noise that wraps around a square tile: every lattice repeats after a whole number of cells across
/// the tile, so a texture made from it joins its own edges without a seam. Coordinates are in tiles
/// (0 to 1 spans the tile once).
/// </summary>
internal static class TileNoise
{
    /// <summary>A repeatable pseudo-random value in [0, 1) for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)seed * 0xcb1ab31fu;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            h ^= h >> 15;
            return (h & 0xffffff) / 16777216f;
        }
    }

    /// <summary>Smooth value noise with <paramref name="cells"/> lattice cells across the tile.</summary>
    public static float Value(float u, float v, int cells, int seed)
    {
        float x = u * cells, y = v * cells;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        int ax = Wrap(x0, cells), ay = Wrap(y0, cells), bx = Wrap(x0 + 1, cells), by = Wrap(y0 + 1, cells);
        float top = Lerp(Hash(ax, ay, seed), Hash(bx, ay, seed), fx);
        float bottom = Lerp(Hash(ax, by, seed), Hash(bx, by, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of value noise, each twice as fine and half as strong; in [0, 1].</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0, weight = 0.5f, total = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(u, v, cells << i, seed + i * 101) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>
    /// Distance to the nearest and second-nearest scattered point of a wrapping grid of
    /// <paramref name="cells"/> cells (one point per cell), and the nearest point's cell hash.
    /// </summary>
    public static (float Nearest, float Second, float CellHash) Cells(float u, float v, int cells, int seed)
    {
        float x = u * cells, y = v * cells;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float nearest = float.MaxValue, second = float.MaxValue, id = 0;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int gx = cx + dx, gy = cy + dy;
            int wx = Wrap(gx, cells), wy = Wrap(gy, cells);
            float px = gx + 0.15f + 0.7f * Hash(wx, wy, seed), py = gy + 0.15f + 0.7f * Hash(wx, wy, seed + 7);
            float d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
            if (d < nearest)
            {
                second = nearest;
                nearest = d;
                id = Hash(wx, wy, seed + 13);
            }
            else if (d < second) second = d;
        }
        return (nearest, second, id);
    }

    public static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
