using Vantrel.Desktop.Text;

namespace Vantrel.Desktop.Tests.Text;

public sealed class BidiTests
{
    [Theory]
    [InlineData("abc", 0, "000")]
    [InlineData("سلام", 0, "1111")]
    [InlineData("abc", 1, "222")]
    [InlineData("سلام", 1, "1111")]
    // Digits after Arabic letters read left to right inside the right-to-left run; the space between joins the run.
    [InlineData("سل 12", 0, "11122")]
    // Digits after Latin letters are Latin.
    [InlineData("ab 12", 0, "00000")]
    // A space between two directions takes the paragraph's.
    [InlineData("ab سل", 0, "00011")]
    [InlineData("ab سل", 1, "22111")]
    public void Levels_follow_the_letters(string text, int paragraph, string expected)
    {
        var levels = Bidi.Levels(text, 0, text.Length, paragraph);
        Assert.Equal(expected, string.Concat(levels.Select(l => (char)('0' + l))));
    }

    [Theory]
    [InlineData("hello", false, 0)]
    [InlineData("مرحبا", false, 1)]
    [InlineData("123 مرحبا", false, 1)]
    [InlineData("123", true, 1)]
    [InlineData("abc مرحبا", true, 0)]
    public void The_first_strong_letter_sets_the_paragraph(string text, bool rtlHint, int expected) =>
        Assert.Equal(expected, Bidi.ParagraphLevel(text, 0, text.Length, rtlHint));

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    [InlineData(new[] { 1, 1, 2, 2 }, new[] { 2, 3, 1, 0 })]
    public void Visual_order_reverses_right_to_left_runs(int[] levels, int[] expected) =>
        Assert.Equal(expected, Bidi.VisualOrder(levels));
}
