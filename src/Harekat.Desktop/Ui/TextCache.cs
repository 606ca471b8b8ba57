using Harekat.Engine;

namespace Harekat.Desktop.Ui;

/// <summary>
/// Texts turned into code points once and measured once: raylib's string calls convert (and
/// allocate) on every call, so the UI draws from these instead. A text that wraps is broken into
/// lines once per width.
/// </summary>
internal sealed class TextCache
{
    private const int MaxEntries = 1024;
    private readonly UiFont font;
    private readonly Dictionary<string, CachedText> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Text, int Width), CachedText> wrapped = new();
    private readonly Func<string, float> measure;

    public TextCache(UiFont font)
    {
        this.font = font;
        measure = s => font.Measure(Codepoints(s), UiFont.BaseSize, 0);
    }

    public CachedText Get(string text)
    {
        if (entries.TryGetValue(text, out var cached)) return cached;
        if (entries.Count >= MaxEntries) entries.Clear();
        var lines = text.Split('\n');
        var result = new CachedText(new int[lines.Length][], new float[lines.Length]);
        for (int i = 0; i < lines.Length; i++)
        {
            result.Lines[i] = Codepoints(lines[i].TrimEnd('\r'));
            result.Widths[i] = font.Measure(result.Lines[i], UiFont.BaseSize, 0);
        }
        entries[text] = result;
        return result;
    }

    /// <summary>The text broken into lines at most <paramref name="baseWidth"/> wide at the font's base size.</summary>
    public CachedText Get(string text, float baseWidth)
    {
        var key = (text, (int)baseWidth);
        if (wrapped.TryGetValue(key, out var cached)) return cached;
        if (wrapped.Count >= MaxEntries) wrapped.Clear();
        cached = Get(TextFitting.Wrap(text, key.Item2, measure));
        wrapped[key] = cached;
        return cached;
    }

    private static int[] Codepoints(string line)
    {
        var codepoints = new List<int>(line.Length);
        for (int j = 0; j < line.Length; j++)
        {
            if (char.IsHighSurrogate(line[j]) && j + 1 < line.Length) { codepoints.Add(char.ConvertToUtf32(line[j], line[j + 1])); j++; }
            else codepoints.Add(line[j]);
        }
        return codepoints.ToArray();
    }
}

/// <summary>A text's lines as code points, with each line's width at the font's base size.</summary>
internal sealed record CachedText(int[][] Lines, float[] Widths);
