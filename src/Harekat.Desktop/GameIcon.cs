using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Harekat.Desktop;

/// <summary>
/// The game's icon, drawn from shapes rather than loaded from a file: a sand-coloured sight with a
/// red dot on an olive plate with rounded corners. Each pixel is covered by each shape by its
/// distance to the shape's edge, so the edges are smooth at any size. The window shows it, and the
/// release writes it as a PNG for the desktop entry.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    private static readonly Vector4 PlateTop = Rgb(0x4a, 0x5a, 0x34);
    private static readonly Vector4 PlateBottom = Rgb(0x1e, 0x26, 0x16);
    private static readonly Vector4 Sand = Rgb(0xe6, 0xcc, 0x8e);
    private static readonly Vector4 Red = Rgb(0xd8, 0x3a, 0x28);

    /// <summary>The icon's pixels, <paramref name="size"/> by <paramref name="size"/>, as straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public static byte[] Pixels(int size = Size)
    {
        var rgba = new byte[size * size * 4];
        float pixel = 2f / size; // one pixel in the icon's own units, which run from -1 to 1
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var p = new Vector2((x + 0.5f) * pixel - 1, (y + 0.5f) * pixel - 1);
            var colour = Vector4.Zero;
            colour = Over(colour, Vector4.Lerp(PlateTop, PlateBottom, (p.Y + 1) / 2), Coverage(RoundedSquare(p, 0.92f, 0.3f), pixel));
            colour = Over(colour, Sand, Coverage(Ring(p, 0.52f, 0.075f), pixel));
            colour = Over(colour, Sand, Coverage(CrossArms(p, 0.22f, 0.8f, 0.045f), pixel));
            colour = Over(colour, Red, Coverage(p.Length() - 0.11f, pixel));
            int i = (y * size + x) * 4;
            float alpha = colour.W;
            rgba[i] = Byte(alpha > 0 ? colour.X / alpha : 0);
            rgba[i + 1] = Byte(alpha > 0 ? colour.Y / alpha : 0);
            rgba[i + 2] = Byte(alpha > 0 ? colour.Z / alpha : 0);
            rgba[i + 3] = Byte(alpha);
        }
        return rgba;
    }

    /// <summary>Sets the icon on the open window.</summary>
    public static void SetOnWindow()
    {
        var image = ToImage();
        try { Raylib.SetWindowIcon(image); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Writes the icon as a PNG file; false when raylib could not write it.</summary>
    public static bool Export(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = ToImage();
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    private static unsafe Image ToImage()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        var pixels = Pixels();
        Marshal.Copy(pixels, 0, (IntPtr)image.Data, pixels.Length);
        return image;
    }

    // Signed distances: negative inside the shape, positive outside, in the icon's units.
    private static float RoundedSquare(Vector2 p, float halfSide, float cornerRadius)
    {
        var q = Vector2.Abs(p) - new Vector2(halfSide - cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - cornerRadius;
    }

    private static float Ring(Vector2 p, float radius, float halfWidth) => MathF.Abs(p.Length() - radius) - halfWidth;

    /// <summary>The sight's four arms: bars along both axes from <paramref name="inner"/> to <paramref name="outer"/>.</summary>
    private static float CrossArms(Vector2 p, float inner, float outer, float halfWidth)
    {
        var a = Vector2.Abs(p);
        float along = MathF.Max(a.X, a.Y), across = MathF.Min(a.X, a.Y);
        float middle = (inner + outer) / 2, halfLength = (outer - inner) / 2;
        return MathF.Max(MathF.Abs(along - middle) - halfLength, across - halfWidth);
    }

    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0, 1);

    /// <summary>Lays <paramref name="colour"/> at <paramref name="coverage"/> over a premultiplied colour.</summary>
    private static Vector4 Over(Vector4 under, Vector4 colour, float coverage)
    {
        float a = colour.W * coverage;
        return new Vector4(colour.X * a, colour.Y * a, colour.Z * a, a) + under * (1 - a);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    private static byte Byte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0, 1) * 255);
}
