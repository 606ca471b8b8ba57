using System.Text;

namespace Harekat.Engine;

/// <summary>
/// Breaks a label's text at spaces so each line fits a width, by a measure of the typeface in use
/// (the window's font when drawing, the same font's tables in a test), so a text fits its box in
/// any language. The text's own line breaks stay; a word wider than the whole line gets a line of
/// its own.
/// </summary>
public static class TextFitting
{
    /// <summary>The lines of <paramref name="text"/> as <paramref name="measure"/> sees them at most <paramref name="width"/> wide.</summary>
    public static string Wrap(string text, float width, Func<string, float> measure)
    {
        var result = new StringBuilder(text.Length + 8);
        var line = new StringBuilder();
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            line.Clear();
            foreach (var word in paragraphs[p].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && measure(line + " " + word) > width)
                {
                    result.Append(line).Append('\n');
                    line.Clear();
                }
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
            }
            result.Append(line);
        }
        return result.ToString();
    }
}
