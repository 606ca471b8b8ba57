using System.Text;

namespace Harekat.Game.Ui;

/// <summary>Breaks a text into lines at word boundaries; the labels draw each line as given.</summary>
public static class TextWrap
{
    /// <summary>
    /// Lines of at most <paramref name="maxChars"/> characters (a longer word gets a line of its own);
    /// the text's own line breaks start new paragraphs, kept apart by an empty line.
    /// </summary>
    public static string Wrap(string text, int maxChars)
    {
        var result = new StringBuilder(text.Length + 16);
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append("\n\n");
            int lineLength = 0;
            foreach (var word in paragraphs[p].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (lineLength > 0 && lineLength + 1 + word.Length > maxChars)
                {
                    result.Append('\n');
                    lineLength = 0;
                }
                else if (lineLength > 0)
                {
                    result.Append(' ');
                    lineLength++;
                }
                result.Append(word);
                lineLength += word.Length;
            }
        }
        return result.ToString();
    }
}
