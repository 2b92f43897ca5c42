using System.Globalization;

namespace Vantrel.Desktop.Text;

/// <summary>
/// Where a line may end: after spaces, and between Chinese and Japanese characters except before closing
/// punctuation and small kana or after opening brackets. Scripts written without spaces and without those
/// characters (Thai) break only when a word is wider than the line, at a character boundary.
/// </summary>
internal static class LineBreaks
{
    private const string NoBreakBefore =
        ")]}!?,.:;%、。，．・：；？！ー）」』】〕〉》〙〗〟’”ゝゞ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ…‥〜～％｝］）"
        + "゛゜ヽヾ゠‐–〙｡｣､･ｰｧｨｩｪｫｬｭｮｯ";

    private const string NoBreakAfter = "([{（「『【〔〈《〘〖〝‘“｛［";

    /// <summary>Spaces a line may end after (a no-break space is not one); the zero-width space counts.</summary>
    public static bool IsSpace(char c) => c == '\u200B' || c != '\u00A0' && c != '\u202F' && c != '\n' && char.IsWhiteSpace(c);

    /// <summary>Han, kana and full-width forms: a line may break on either side of them.</summary>
    public static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x2FFF or >= 0x3040 and <= 0x30FF or >= 0x3100 and <= 0x312F or >= 0x31A0 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF01 and <= 0xFF60 or >= 0x20000 and <= 0x3FFFF
            || cp is >= 0x3001 and <= 0x303F;

    /// <summary>For each UTF-16 position of text[start..end), whether a line may start there.</summary>
    public static bool[] Opportunities(string text, int start, int end)
    {
        var n = end - start;
        var can = new bool[n];
        for (var i = 1; i < n; i++)
        {
            var at = start + i;
            var cur = text[at];
            if (char.IsLowSurrogate(cur))
                continue;
            var curCp = CodePointAt(text, at);
            var cat = CharUnicodeInfo.GetUnicodeCategory(curCp);
            if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark || cur is '\u200D' or '\u200C')
                continue;
            var prevAt = char.IsLowSurrogate(text[at - 1]) && at - 2 >= start ? at - 2 : at - 1;
            var prev = text[prevAt];
            var prevCp = CodePointAt(text, prevAt);
            if (IsSpace(cur))
                continue;
            if (IsSpace(prev))
            {
                can[i] = true;
                continue;
            }
            if (NoBreakBefore.Contains(cur) || NoBreakAfter.Contains(prev))
                continue;
            if (IsIdeographic(prevCp) || IsIdeographic(curCp))
            {
                can[i] = true;
                continue;
            }
            // After a hyphen inside a word ("well-known").
            if (prev is '-' or '\u2010' && prevAt > start && char.IsLetter(text[prevAt - 1]) && char.IsLetter(cur))
                can[i] = true;
        }
        return can;
    }

    internal static int CodePointAt(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1])
            ? char.ConvertToUtf32(text[index], text[index + 1])
            : text[index];
}
