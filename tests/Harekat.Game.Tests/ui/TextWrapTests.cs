/*
 * Pins how TextWrap.Wrap breaks lines: at 9 characters "one two" (7) fits but "three four" (10)
 * splits, a word over the limit keeps its own line, and one newline becomes two.
 */
using Harekat.Game.Ui;

namespace Harekat.Game.Tests.Ui;

public class TextWrapTests
{
    [Theory]
    [InlineData("Reach the vehicle.", 40, "Reach the vehicle.")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("one two", 7, "one two")]
    [InlineData("a extraordinarily b", 5, "a\nextraordinarily\nb")]
    [InlineData("first part\nsecond", 40, "first part\n\nsecond")]
    [InlineData("  spaced   out  ", 40, "spaced out")]
    [InlineData("", 10, "")]
    public void Lines_break_between_words_and_paragraphs_stay_apart(string text, int maxChars, string expected)
    {
        Assert.Equal(expected, TextWrap.Wrap(text, maxChars));
    }
}
