namespace Harekat.Desktop.Ui;

/// <summary>
/// Texts turned into code points once and measured once: raylib's string calls convert (and
/// allocate) on every call, so the UI draws from these instead.
/// </summary>
internal sealed class TextCache(UiFont font)
{
    private const int MaxEntries = 1024;
    private readonly Dictionary<string, CachedText> entries = new(StringComparer.Ordinal);

    public CachedText Get(string text)
    {
        if (entries.TryGetValue(text, out var cached)) return cached;
        if (entries.Count >= MaxEntries) entries.Clear();
        var lines = text.Split('\n');
        var result = new CachedText(new int[lines.Length][], new float[lines.Length]);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var codepoints = new List<int>(line.Length);
            for (int j = 0; j < line.Length; j++)
            {
                if (char.IsHighSurrogate(line[j]) && j + 1 < line.Length) { codepoints.Add(char.ConvertToUtf32(line[j], line[j + 1])); j++; }
                else codepoints.Add(line[j]);
            }
            result.Lines[i] = codepoints.ToArray();
            result.Widths[i] = font.Measure(result.Lines[i], UiFont.BaseSize, 0);
        }
        entries[text] = result;
        return result;
    }
}

/// <summary>A text's lines as code points, with each line's width at the font's base size.</summary>
internal sealed record CachedText(int[][] Lines, float[] Widths);
