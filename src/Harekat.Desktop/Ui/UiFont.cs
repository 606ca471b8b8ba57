using System.Reflection;
using Raylib_cs;

namespace Harekat.Desktop.Ui;

/// <summary>
/// The UI's typeface (DejaVu Sans, shipped inside this assembly) with the glyphs the game's texts
/// use: printable ASCII, Latin-1 and the Turkish letters ı İ ş Ş ğ Ğ. Its atlas also holds a white
/// patch that shapes draw with, so text and panels share one texture and one draw call.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    public const int BaseSize = 48;
    private const string Resource = "Harekat.Desktop.DejaVuSans.ttf";

    public static readonly int[] Codepoints = BuildCodepoints();

    public UiFont()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The UI font {Resource} is missing from the build");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        Font = Raylib.LoadFontFromMemory(".ttf", data, BaseSize, Codepoints, Codepoints.Length);
        var texture = Font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Font.Texture = texture;
        WhitePatch = FindWhitePatch(texture);
    }

    public Font Font;
    /// <summary>A fully white, opaque texel of the atlas, or null when the atlas has none.</summary>
    public Rectangle? WhitePatch { get; }

    /// <summary>Width of the text at <paramref name="size"/> pixels.</summary>
    public float Measure(ReadOnlySpan<int> codepoints, float size, float spacing)
    {
        float width = 0;
        for (int i = 0; i < codepoints.Length; i++)
        {
            int index = Raylib.GetGlyphIndex(Font, codepoints[i]);
            var glyph = Font.Glyphs[index];
            width += glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        }
        return width * size / BaseSize + spacing * Math.Max(0, codepoints.Length - 1);
    }

    private static Rectangle? FindWhitePatch(Texture2D texture)
    {
        // Raylib leaves a small white square in the bottom-right corner of generated font atlases.
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            int x = image.Width - 2, y = image.Height - 2;
            var c = Raylib.GetImageColor(image, x, y);
            return c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255 ? new Rectangle(x, y, 1, 1) : null;
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x130, 0x131, 0x15E, 0x15F, 0x11E, 0x11F, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2022]);
        return list.ToArray();
    }

    public void Dispose() => Raylib.UnloadFont(Font);
}
