using System.Buffers.Binary;
using Harekat.Desktop;

namespace Harekat.Desktop.Tests;

/// <summary>
/// The advance widths of the window's UI typeface, read from the font file the game ships, and
/// scaled as raylib scales them when it loads the font (to a pixel height of 48, truncated to whole
/// pixels per glyph): text measured here is as wide as the window draws it, without a window.
/// </summary>
internal sealed class FontTables
{
    private const int BaseSize = 48;
    private readonly Dictionary<int, int> advances = new();
    private readonly int fallback;

    public static readonly FontTables Ui = new(typeof(DesktopRunner).Assembly, "Harekat.Desktop.DejaVuSans.ttf");

    private FontTables(System.Reflection.Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource) ?? throw new InvalidOperationException($"no {resource}");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        var font = data.AsSpan();
        int hhea = Table(font, "hhea"), hmtx = Table(font, "hmtx"), cmap = Table(font, "cmap");
        int ascent = I16(font, hhea + 4), descent = I16(font, hhea + 6);
        int metrics = U16(font, hhea + 34);
        float scale = BaseSize / (float)(ascent - descent);
        int Advance(int glyph) => (int)(U16(data, hmtx + 4 * Math.Min(glyph, metrics - 1)) * scale);

        int format4 = Format4(font, cmap);
        int segments = U16(font, format4 + 6) / 2;
        int ends = format4 + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s), delta = I16(font, deltas + 2 * s), offset = U16(font, offsets + 2 * s);
            if (start == 0xFFFF) break;
            for (int c = start; c <= end; c++)
            {
                int glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(font, offsets + 2 * s + offset + 2 * (c - start));
                if (glyph != 0 && offset != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) advances[c] = Advance(glyph);
            }
        }
        fallback = advances['?'];
    }

    /// <summary>Width of <paramref name="text"/> (one line) at <paramref name="size"/>.</summary>
    public float Measure(string text, float size)
    {
        int sum = 0;
        foreach (var rune in text.EnumerateRunes()) sum += advances.TryGetValue(rune.Value, out int a) ? a : fallback;
        return sum * size / BaseSize;
    }

    private static int Table(ReadOnlySpan<byte> font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font.Slice(record, 4)) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
        }
        throw new InvalidOperationException($"the font has no {tag} table");
    }

    /// <summary>The Unicode (Windows, BMP) subtable, which is in format 4.</summary>
    private static int Format4(ReadOnlySpan<byte> font, int cmap)
    {
        int count = U16(font, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 4)..]);
            if (U16(font, record) == 3 && U16(font, record + 2) == 1 && U16(font, sub) == 4) return sub;
        }
        throw new InvalidOperationException("the font has no Unicode character map");
    }

    private static int U16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font[at..]);
    private static int I16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadInt16BigEndian(font[at..]);
}
