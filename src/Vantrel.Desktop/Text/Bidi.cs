using System.Globalization;
using System.Text;

namespace Vantrel.Desktop.Text;

/// <summary>
/// Direction of text within a paragraph: a compact form of the Unicode bidirectional rules without explicit
/// embeddings (the game's texts have none). Arabic and Hebrew letters run right to left, numbers after them
/// stay left to right, neutrals between two runs of one direction take it, other neutrals the paragraph's.
/// </summary>
internal static class Bidi
{
    internal enum Class : byte { L, R, AL, EN, AN, NSM, WS, ON }

    public static Class Classify(int cp)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return Class.NSM;
        if (cp is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F
            or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF)
            return IsLetter(cat) ? Class.R : Class.ON;
        if (cp is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
        {
            if (cp is >= 0x06F0 and <= 0x06F9) return Class.EN;
            if (cat == UnicodeCategory.DecimalDigitNumber || cp is 0x066B or 0x066C) return Class.AN;
            return IsLetter(cat) ? Class.AL : Class.ON;
        }
        if (cat == UnicodeCategory.DecimalDigitNumber && cp < 0x0900)
            return Class.EN;
        if (cat is UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator || cp == '\t')
            return Class.WS;
        if (IsLetter(cat) || cat is UnicodeCategory.SpacingCombiningMark or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber)
            return Class.L;
        return Class.ON;
    }

    private static bool IsLetter(UnicodeCategory cat) =>
        cat is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter;

    /// <summary>0 for a left-to-right paragraph, 1 for right-to-left: its first strong letter decides, else the hint.</summary>
    public static int ParagraphLevel(string text, int start, int end, bool rightToLeftHint)
    {
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var len);
            var c = Classify(rune.Value);
            if (c == Class.L) return 0;
            if (c is Class.R or Class.AL) return 1;
            i += Math.Max(1, len);
        }
        return rightToLeftHint ? 1 : 0;
    }

    /// <summary>The embedding level of every UTF-16 unit of text[start..end) (even: left to right).</summary>
    public static byte[] Levels(string text, int start, int end, int paragraphLevel)
    {
        var n = end - start;
        var types = new Class[n];
        for (var i = 0; i < n;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(start + i, n - i), out var rune, out var len);
            len = Math.Max(1, len);
            var c = Classify(rune.Value);
            for (var k = 0; k < len; k++)
                types[i + k] = c;
            i += len;
        }
        var sos = paragraphLevel % 2 == 0 ? Class.L : Class.R;

        // W1: a mark takes the type of what it marks.
        var prev = sos;
        for (var i = 0; i < n; i++)
        {
            if (types[i] == Class.NSM)
                types[i] = prev;
            else
                prev = types[i];
        }
        // W2, W3, W7: European numbers after Arabic letters are Arabic numbers, after Latin ones Latin.
        var lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            switch (types[i])
            {
                case Class.L or Class.R:
                    lastStrong = types[i];
                    break;
                case Class.AL:
                    lastStrong = Class.AL;
                    types[i] = Class.R;
                    break;
                case Class.EN when lastStrong == Class.AL:
                    types[i] = Class.AN;
                    break;
                case Class.EN when lastStrong == Class.L:
                    types[i] = Class.L;
                    break;
            }
        }
        // N1, N2: a run of neutrals between two of one direction takes it (numbers count as right to left).
        for (var i = 0; i < n;)
        {
            if (types[i] is not (Class.WS or Class.ON))
            {
                i++;
                continue;
            }
            var j = i;
            while (j < n && types[j] is Class.WS or Class.ON)
                j++;
            var before = i == 0 ? sos : Direction(types[i - 1]);
            var after = j == n ? sos : Direction(types[j]);
            var resolved = before == after ? before : sos;
            for (var k = i; k < j; k++)
                types[k] = resolved;
            i = j;
        }
        // I1, I2.
        var levels = new byte[n];
        for (var i = 0; i < n; i++)
        {
            var t = types[i];
            int level;
            if (paragraphLevel % 2 == 0)
                level = t == Class.R ? paragraphLevel + 1 : t is Class.AN or Class.EN ? paragraphLevel + 2 : paragraphLevel;
            else
                level = t is Class.L or Class.EN or Class.AN ? paragraphLevel + 1 : paragraphLevel;
            levels[i] = (byte)level;
        }
        return levels;
    }

    private static Class Direction(Class c) => c is Class.L ? Class.L : Class.R;

    /// <summary>Visual order of items with the given levels: reverses every run at or above each odd level, highest first.</summary>
    public static int[] VisualOrder(IReadOnlyList<int> levels)
    {
        var order = Enumerable.Range(0, levels.Count).ToArray();
        if (levels.Count == 0)
            return order;
        var max = levels.Max();
        var minOdd = levels.Where(l => l % 2 == 1).DefaultIfEmpty(int.MaxValue).Min();
        for (var level = max; level >= minOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var j = i;
                while (j < order.Length && levels[order[j]] >= level)
                    j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }
}
