using System.Globalization;
using System.Text;

namespace Harekat.Engine;

/// <summary>
/// Makes any text safe for one log line: control characters (a line break, a terminal's escape, the
/// C1 controls) and half surrogate pairs are written as "\n", "\u001b" and the like, so a value read
/// from a file can neither start a forged line nor drive the terminal the log is shown in.
/// </summary>
internal static class LogText
{
    public static string Escape(string text) => NeedsEscape(text, keepLines: false) ? Escaped(text, keepLines: false) : text;

    /// <summary>As <see cref="Escape"/>, but line breaks stay, each followed by an indent (a stack trace).</summary>
    public static string EscapeKeepingLines(string text) => NeedsEscape(text, keepLines: true) ? Escaped(text, keepLines: true) : text;

    private static bool NeedsEscape(string text, bool keepLines)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n' && keepLines) return true; // the indent goes in
            if (IsControl(c) || LoneSurrogateAt(text, i)) return true;
            if (char.IsHighSurrogate(c)) i++;
        }
        return false;
    }

    private static string Escaped(string text, bool keepLines)
    {
        var line = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (keepLines && c == '\n') { line.Append("\n    "); continue; }
            if (keepLines && c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') continue;
            if (!IsControl(c) && !LoneSurrogateAt(text, i))
            {
                line.Append(c);
                if (char.IsHighSurrogate(c)) line.Append(text[++i]);
                continue;
            }
            line.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        return line.ToString();
    }

    private static bool IsControl(char c) => c < ' ' || c is >= '\u007f' and <= '\u009f';

    private static bool LoneSurrogateAt(string text, int i) =>
        char.IsLowSurrogate(text[i]) || char.IsHighSurrogate(text[i]) && !(i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]));
}
