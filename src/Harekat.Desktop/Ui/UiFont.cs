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

    public UiFont() : this(Rasterise()) { }

    /// <summary>Puts glyphs rasterised by <see cref="Rasterise"/> (on any thread) on the GPU.</summary>
    public UiFont(Glyphs glyphs)
    {
        var texture = Raylib.LoadTextureFromImage(glyphs.Atlas);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Font = new Font
        {
            BaseSize = BaseSize, GlyphCount = Codepoints.Length, GlyphPadding = Padding, Texture = texture, Recs = glyphs.Recs, Glyphs = glyphs.Info,
        };
        WhitePatch = FindWhitePatch(glyphs.Atlas);
        Raylib.UnloadImage(glyphs.Atlas);
    }

    /// <summary>The typeface's glyphs and their atlas, made on the CPU alone: a worker can make them while the window opens.</summary>
    public sealed class Glyphs(GlyphInfo* info, Rectangle* recs, Image atlas)
    {
        public GlyphInfo* Info { get; } = info;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;
    }

    // Raylib's own padding for a typeface loaded from memory.
    private const int Padding = 4;

    public static Glyphs Rasterise()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The UI font {Resource} is missing from the build");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        GlyphInfo* info;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            info = Raylib.LoadFontData(bytes, data.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (info == null) throw new InvalidOperationException($"The UI font {Resource} could not be read");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(info, &recs, Codepoints.Length, BaseSize, Padding, 0);
        return new Glyphs(info, recs, atlas);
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

    private static Rectangle? FindWhitePatch(Image atlas)
    {
        // Raylib leaves a small white square in the bottom-right corner of generated font atlases.
        int x = atlas.Width - 2, y = atlas.Height - 2;
        var c = Raylib.GetImageColor(atlas, x, y);
        return c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255 ? new Rectangle(x, y, 1, 1) : null;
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
