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
    // Japanese and Chinese: between any two characters, but never before a small kana, a long-vowel mark, an
    // iteration mark or closing punctuation, never after an opening bracket, never inside a doubled dash.
    [InlineData("招待状です。", new[] { 1, 2, 3, 4 })]
    [InlineData("ちょっと待って", new[] { 3, 4, 6 })]
    [InlineData("チャプターセレクト", new[] { 2, 3, 5, 6, 7, 8 })]
    [InlineData("「はい」と言った", new[] { 2, 4, 5, 7 })]
    [InlineData("人々が来た、", new[] { 2, 3, 4 })]
    [InlineData("ファッション", new[] { 3, 5 })]
    [InlineData("你好，世界！", new[] { 1, 3, 4 })]
    [InlineData("“请进。”她说", new[] { 2, 5, 6 })]
    [InlineData("等一下——好吗？", new[] { 1, 2, 3, 5, 6 })]
    [InlineData("《茶会》开始了", new[] { 2, 4, 5, 6 })]
    [InlineData("我在Vantrel里", new[] { 1, 2, 9 })]
    public void Lines_may_break_only_where_the_rules_allow(string text, int[] expected)
    {
        var can = LineBreaks.Opportunities(text, 0, text.Length);
        Assert.Equal(expected, Enumerable.Range(0, text.Length).Where(i => can[i]).ToArray());
    }
}
