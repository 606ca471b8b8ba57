using Harekat.Engine;
using static Harekat.Desktop.Rendering.TileNoise;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The pattern of each surface kind over one square tile that wraps at its edges: a brightness
/// factor around 1 that the shader multiplies the shape's colour by (bricks darker than their
/// mortar, planks with grain and seams, panels with rivets). Made once at start, never per frame.
/// </summary>
internal static class SurfacePatterns
{
    /// <summary>The kinds that carry a pattern, in the order the textures hold them (four to a texture).</summary>
    public static readonly Surface[] Patterned =
        [Surface.Sand, Surface.Rock, Surface.Concrete, Surface.Brick, Surface.Stone, Surface.Wood, Surface.Metal, Surface.Cloth];

    /// <summary>Brightness factor of <paramref name="surface"/> at (u, v) of its tile, in [0, 2].</summary>
    public static float Sample(Surface surface, float u, float v) => Math.Clamp(surface switch
    {
        Surface.Sand => Sand(u, v),
        Surface.Rock => Rock(u, v),
        Surface.Concrete => Concrete(u, v),
        Surface.Brick => Brick(u, v),
        Surface.Stone => Stone(u, v),
        Surface.Wood => Wood(u, v),
        Surface.Metal => Metal(u, v),
        Surface.Cloth => Cloth(u, v),
        _ => 1f,
    }, 0f, 2f);

    /// <summary>Soft, large-scale variation in [0, 1]: drifting clouds, and the blotches that keep a repeating pattern from showing.</summary>
    public static float Broad(float u, float v) => Fractal(u, v, 4, 6, 91);

    /// <summary>Stores a factor in a byte: 0..2 maps onto 0..255, so 1 sits in the middle.</summary>
    public static byte ToByte(float factor) => (byte)Math.Clamp((int)(factor * 127.5f + 0.5f), 0, 255);

    private static float Sand(float u, float v)
    {
        float drift = Fractal(u, v, 4, 4, 1);
        // Wind ripples, bent by the drift so they don't run ruler-straight.
        float ripple = MathF.Sin((v * 14 + drift * 3.5f) * MathF.Tau);
        float grain = Hash((int)(u * 512), (int)(v * 512), 2) - 0.5f;
        return 0.9f + 0.22f * (drift - 0.5f) * 2 + 0.05f * ripple + 0.12f * grain + 0.1f * Fractal(u, v, 32, 3, 3);
    }

    private static float Rock(float u, float v)
    {
        float body = Fractal(u, v, 4, 6, 11);
        float ridge = 1 - MathF.Abs(Fractal(u, v, 8, 4, 12) * 2 - 1);
        // Cracks along some of the ridges only, so the rock doesn't read as laid paving.
        float crack = Smooth(0.9f, 0.98f, ridge) * Smooth(0.45f, 0.6f, Fractal(u, v, 3, 3, 13));
        float strata = 0.06f * MathF.Sin((v * 7 + body * 2) * MathF.Tau);
        return (0.5f + 0.8f * body + 0.2f * (ridge - 0.5f) + strata) * (1 - 0.45f * crack);
    }

    private static float Concrete(float u, float v)
    {
        float stain = Fractal(u, v, 3, 5, 21);
        float fine = Fractal(u, v, 32, 3, 22);
        float pit = Hash((int)(u * 256), (int)(v * 256), 23) > 0.985f ? -0.25f : 0;
        // Form-work joints: two slabs across the tile, one seam down it.
        float joint = MathF.Min(Seam(v * 2, 0.012f), Seam(u, 0.006f));
        return (0.95f + 0.3f * (stain - 0.5f) + 0.16f * (fine - 0.5f) + pit) * (0.7f + 0.3f * joint);
    }

    private static float Brick(float u, float v)
    {
        const int Rows = 8, Columns = 4;
        float y = v * Rows;
        int row = (int)MathF.Floor(y);
        float x = u * Columns + (row % 2) * 0.5f;
        int column = Wrap((int)MathF.Floor(x), Columns);
        float fx = x - MathF.Floor(x), fy = y - row;
        float mortar = MathF.Min(Smooth(0.03f, 0.06f, MathF.Min(fx, 1 - fx) * 0.5f), Smooth(0.05f, 0.11f, MathF.Min(fy, 1 - fy)));
        float tone = Hash(column, Wrap(row, Rows), 31);
        float face = 0.78f + 0.34f * tone + 0.18f * (Fractal(u, v, 32, 3, 32) - 0.5f);
        float chipped = Fractal(u, v, 16, 2, 33) > 0.72f ? 0.85f : 1f;
        return mortar * face * chipped + (1 - mortar) * (1.3f + 0.1f * (Fractal(u, v, 64, 2, 34) - 0.5f));
    }

    private static float Stone(float u, float v)
    {
        var (near, second, id) = Cells(u, v, 6, 41);
        float edge = Smooth(0.02f, 0.12f, second - near);
        float face = 0.8f + 0.35f * id + 0.22f * (Fractal(u, v, 16, 4, 42) - 0.5f);
        // Each stone a little domed: brighter towards its middle.
        face *= 0.92f + 0.12f * Math.Clamp(1 - near, 0, 1);
        return face * edge + (1 - edge) * 0.5f;
    }

    private static float Wood(float u, float v)
    {
        const int Planks = 5;
        float y = v * Planks;
        int plank = (int)MathF.Floor(y);
        float fy = y - plank;
        float shift = Hash(Wrap(plank, Planks), 0, 51);
        float warp = Fractal(u, v, 4, 3, 52 + plank);
        float grain = MathF.Sin((fy * 9 + warp * 6 + shift * 10) * MathF.Tau) * 0.5f + 0.5f;
        float streak = Fractal(u * 1, v, 2, 3, 53) - 0.5f;
        var (knotDistance, _, knotHash) = Cells(u, v, 3, 54 + plank);
        float knot = knotHash > 0.7f ? Smooth(0.03f, 0.0f, knotDistance - 0.06f) : 0;
        float seam = Smooth(0.0f, 0.06f, MathF.Min(fy, 1 - fy));
        // An end joint in each plank, somewhere along it.
        float joint = Seam(u + shift, 0.004f);
        return (0.78f + 0.22f * grain + 0.3f * streak + 0.25f * (shift - 0.5f) - 0.35f * knot) * (0.45f + 0.55f * seam * joint);
    }

    private static float Metal(float u, float v)
    {
        // Two panels each way, rivets along their edges, brushed streaks and some rust.
        float pu = u * 2 - MathF.Floor(u * 2), pv = v * 2 - MathF.Floor(v * 2);
        float seam = MathF.Min(Seam(pu, 0.01f), Seam(pv, 0.01f));
        float brushed = Fractal(u, 0.37f, 64, 2, 61) - 0.5f;
        float rivet = Rivet(pu, pv);
        float rust = Smooth(0.66f, 0.8f, Fractal(u, v, 4, 5, 62)) * 0.6f;
        float scratch = Hash((int)(u * 128), (int)(v * 512), 63) > 0.995f ? 0.2f : 0;
        return (1.0f + 0.14f * brushed + scratch - 0.3f * rust + 0.25f * rivet) * (0.6f + 0.4f * seam);
    }

    private static float Cloth(float u, float v)
    {
        const int Threads = 96;
        float warp = MathF.Sin(u * Threads * MathF.Tau), weft = MathF.Sin(v * Threads * MathF.Tau);
        float weave = 0.5f + 0.25f * (warp * MathF.Sign(weft) + weft * MathF.Sign(warp)) * 0.5f;
        float dirt = Fractal(u, v, 4, 5, 71);
        return 0.78f + 0.35f * weave + 0.3f * (dirt - 0.5f);
    }

    /// <summary>A small raised dot near each corner of a panel, brighter on its lit side.</summary>
    private static float Rivet(float pu, float pv)
    {
        float du = MathF.Min(pu, 1 - pu) - 0.05f, dv = MathF.Min(pv, 1 - pv) - 0.05f;
        // Rivets run along both edges every eighth of the panel.
        float along = (pu * 8) - MathF.Floor(pu * 8) - 0.5f, across = (pv * 8) - MathF.Floor(pv * 8) - 0.5f;
        float r1 = MathF.Sqrt(du * du * 400 + across * across), r2 = MathF.Sqrt(dv * dv * 400 + along * along);
        return Smooth(0.35f, 0.2f, MathF.Min(r1, r2));
    }

    /// <summary>0 on the line where a wrapped coordinate crosses a whole number, rising to 1 at <paramref name="width"/> from it.</summary>
    private static float Seam(float t, float width)
    {
        float f = t - MathF.Floor(t);
        return Smooth(0, width, MathF.Min(f, 1 - f));
    }

    private static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
