using Vantrel.Engine;

namespace Vantrel.Desktop.Text;

/// <summary>
/// The shipped fonts (content/fonts) and which to try first for each language. A family is opened the first
/// time a text needs it; a missing or unreadable file is reported once and the next family in the list serves.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private sealed record FamilyFiles(string Key, string Regular, string? Bold, string? Italic, string? BoldItalic, int Index = 0);

    // One line per family: the files of each style (none means the style is synthesised).
    private static readonly FamilyFiles[] Families =
    [
        new(Latin, "NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSans-Italic.ttf", "NotoSans-BoldItalic.ttf"),
        new(Legible, "OpenDyslexic-Regular.otf", "OpenDyslexic-Bold.otf", "OpenDyslexic-Italic.otf", "OpenDyslexic-BoldItalic.otf"),
        new(Devanagari, "NotoSansDevanagari-Regular.ttf", "NotoSansDevanagari-Bold.ttf", null, null),
        new(Thai, "NotoSansThai-Regular.ttf", "NotoSansThai-Bold.ttf", null, null),
        new(Arabic, "NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf", null, null),
        // The CJK collection holds one face per region: Japanese, Korean, simplified, traditional, Hong Kong.
        new(Japanese, Cjk, null, null, null, 0),
        new(Korean, Cjk, null, null, null, 1),
        new(ChineseSimplified, Cjk, null, null, null, 2),
        new(ChineseTraditional, Cjk, null, null, null, 3),
        new(ChineseHongKong, Cjk, null, null, null, 4),
    ];

    internal const string Latin = "latin";

    /// <summary>The high-legibility face for Latin letters, asked for with the private-use tag "-x-legible".</summary>
    internal const string Legible = "legible";

    /// <summary>The language-tag extension that asks for the high-legibility face (BCP 47 private use).</summary>
    public const string LegibleTag = "-x-legible";
    internal const string Devanagari = "devanagari";
    internal const string Thai = "thai";
    internal const string Arabic = "arabic";
    internal const string Japanese = "cjk-ja";
    internal const string Korean = "cjk-ko";
    internal const string ChineseSimplified = "cjk-zh-hans";
    internal const string ChineseTraditional = "cjk-zh-hant";
    internal const string ChineseHongKong = "cjk-zh-hk";
    private const string Cjk = "NotoSansCJK-Regular.ttc";

    private readonly string folder;
    private readonly Dictionary<string, FontFamily?> loaded = [];
    private readonly Dictionary<string, FontFamily[]> fallbackCache = [];

    public FontLibrary(string folder) => this.folder = folder;

    /// <summary>The folder of the game's fonts under a content root.</summary>
    public static FontLibrary FromContent(string contentRoot) => new(Path.Combine(contentRoot, "fonts"));

    /// <summary>True when the Latin family, which every language falls back on, can be opened.</summary>
    public bool HasPrimary => Family(Latin) is not null;

    /// <summary>
    /// The families to try, in order, for text in <paramref name="language"/> (a culture name such as "hi",
    /// "zh-Hant" or "ja-JP"; null or unknown is the neutral list). Without a hint, Han characters take the
    /// Japanese face when the text has kana, the Korean face when it has Hangul, else the simplified one.
    /// </summary>
    internal FontFamily[] FallbackFor(string? language, string text)
    {
        var keys = FallbackKeys(language, text);
        var cacheKey = string.Join('|', keys);
        if (fallbackCache.TryGetValue(cacheKey, out var list))
            return list;
        list = keys.Select(Family).Where(f => f is not null).Select(f => f!).ToArray();
        fallbackCache[cacheKey] = list;
        return list;
    }

    internal static string[] FallbackKeys(string? language, string text)
    {
        var lang = (language ?? "").Trim().Replace('_', '-').ToLowerInvariant();
        var primary = lang.Split('-')[0];
        string cjk;
        if (primary == "ja") cjk = Japanese;
        else if (primary == "ko") cjk = Korean;
        else if (primary == "zh")
            cjk = lang.Contains("hant") || lang.EndsWith("-tw") || lang.EndsWith("-mo") ? ChineseTraditional
                : lang.EndsWith("-hk") ? ChineseHongKong
                : ChineseSimplified;
        else cjk = GuessCjk(text);
        string[] keys = primary switch
        {
            "ar" or "fa" or "ur" => [Arabic, Latin, Devanagari, Thai, cjk],
            "hi" or "mr" or "ne" or "sa" => [Latin, Devanagari, Thai, Arabic, cjk],
            "th" => [Latin, Thai, Devanagari, Arabic, cjk],
            "ja" or "ko" or "zh" => [Latin, cjk, Devanagari, Thai, Arabic],
            _ => [Latin, Devanagari, Thai, Arabic, cjk],
        };
        // The legible face has Latin letters only: first in line, the usual faces after it for the rest.
        return lang.Contains(LegibleTag, StringComparison.Ordinal) ? [Legible, .. keys] : keys;
    }

    private static string GuessCjk(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u3040' and <= '\u30FF') return Japanese;
            if (c is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F') return Korean;
        }
        return ChineseSimplified;
    }

    internal FontFamily? Family(string key)
    {
        if (loaded.TryGetValue(key, out var family))
            return family;
        var files = Families.FirstOrDefault(f => f.Key == key);
        family = files is null ? null : Open(files);
        loaded[key] = family;
        return family;
    }

    private FontFamily? Open(FamilyFiles f)
    {
        var regular = OpenFace(f.Key, f.Regular, f.Index, false, false);
        if (regular is null)
            return null;
        return new FontFamily(f.Key, regular,
            f.Bold is null ? null : OpenFace(f.Key, f.Bold, f.Index, true, false),
            f.Italic is null ? null : OpenFace(f.Key, f.Italic, f.Index, false, true),
            f.BoldItalic is null ? null : OpenFace(f.Key, f.BoldItalic, f.Index, true, true));
    }

    private FontFace? OpenFace(string key, string file, int index, bool bold, bool italic)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            Debug.Log($"font missing: {path}; text in it falls back to the next font");
            return null;
        }
        try
        {
            return new FontFace($"{key}:{Path.GetFileNameWithoutExtension(file)}", path, index, bold, italic);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException)
        {
            Debug.Log($"font unreadable: {path}: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var f in loaded.Values)
            f?.Dispose();
        loaded.Clear();
        fallbackCache.Clear();
    }
}
