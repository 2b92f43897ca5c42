using Vantrel.Desktop.Text;

namespace Vantrel.Desktop.Tests.Text;

public sealed class LineBreaksTests
{
    [Theory]
    [InlineData("hello world", new[] { 6 })]
    [InlineData("a  b", new[] { 3 })]
    [InlineData("日本語", new[] { 1, 2 })]
    // No line starts with a closing mark or a small kana, none ends with an opening bracket.
    [InlineData("日本。", new[] { 1 })]
    [InlineData("「日本」", new[] { 2 })]
    [InlineData("きょう", new[] { 2 })]
    [InlineData("well-known", new[] { 5 })]
    [InlineData("a\u00A0b", new int[0])]
    [InlineData("ภาษาไทย", new int[0])]
    [InlineData("ab\u200Bcd", new[] { 3 })]
    public void Lines_may_break_only_where_the_rules_allow(string text, int[] expected)
    {
        var can = LineBreaks.Opportunities(text, 0, text.Length);
        Assert.Equal(expected, Enumerable.Range(0, text.Length).Where(i => can[i]).ToArray());
    }
}
