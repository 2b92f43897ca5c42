using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A predictable measurer for tests and headless runs: every visible character is 0.5 em wide, a line is
/// 1.2 em high; rich tags take no room; wrapping breaks at spaces.
/// </summary>
public sealed class FixedWidthTextRenderer : ITextRenderer
{
    public Vector2 Measure(string text, in TextStyle style, float maxWidth)
    {
        var plain = style.Rich ? RichText.Strip(text) : text;
        var charW = style.FontSize * 0.5f;
        var lineH = style.FontSize * 1.2f * style.LineSpacing;
        var maxChars = style.Wrap && maxWidth > 0 ? Math.Max(1, (int)(maxWidth / charW)) : int.MaxValue;
        var lines = 0;
        var widest = 0;
        foreach (var para in plain.Split('\n'))
        {
            var len = 0;
            lines++;
            foreach (var word in para.Split(' '))
            {
                var add = len == 0 ? word.Length : word.Length + 1;
                if (len > 0 && len + add > maxChars)
                {
                    widest = Math.Max(widest, len);
                    lines++;
                    len = word.Length;
                }
                else
                {
                    len += add;
                }
            }
            widest = Math.Max(widest, len);
        }
        return new Vector2(widest * charW, lines * lineH);
    }
}
