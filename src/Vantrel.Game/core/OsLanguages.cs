namespace Vantrel.Game.Core;

/// <summary>The first-start language: the operating system's language if the game speaks it, else English.</summary>
public static class OsLanguages
{
    /// <summary>
    /// Maps a culture name ("fr-FR", "pt_BR.UTF-8", "zh-Hant") to a language. Chinese, Arabic, Hindi and Polish
    /// start in English too: the player picks them in the options, as the first start always did.
    /// </summary>
    /// <summary>The language codes a system may name that the game knows (the ones it has no text for read English).</summary>
    public static readonly string[] KnownCodes =
        ["en", "es", "ja", "ru", "pt", "ko", "de", "zh", "fr", "hi", "it", "pl", "qu", "sv", "th", "uk", "vi", "tr", "ar"];

    /// <summary>Whether a culture name such as "fr-FR", "zh_Hans" or "ja" names one of <see cref="KnownCodes"/>.</summary>
    public static bool IsKnown(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName) || cultureName.Length > 64)
            return false;
        var name = cultureName.Trim();
        if (!name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '@'))
            return false;
        var end = name.IndexOfAny(['-', '_', '.', '@']);
        var code = (end < 0 ? name : name[..end]).ToLowerInvariant();
        return Array.IndexOf(KnownCodes, code) >= 0;
    }

    public static language FromCulture(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName))
            return language.English;
        var name = cultureName.Trim();
        var end = name.IndexOfAny(['-', '_', '.', '@']);
        var code = (end < 0 ? name : name[..end]).ToLowerInvariant();
        return code switch
        {
            "fr" or "fra" or "french" => language.French,
            "de" or "deu" or "german" => language.German,
            "it" or "ita" or "italian" => language.Italian,
            "ja" or "jpn" or "japanese" => language.Japanese,
            "ko" or "kor" or "korean" => language.Korean,
            "pt" or "por" or "portuguese" => language.Portuguese,
            "ru" or "rus" or "russian" => language.Russian,
            "es" or "spa" or "spanish" => language.Spanish,
            "sv" or "swe" or "swedish" => language.Swedish,
            "th" or "tha" or "thai" => language.Thailand,
            "tr" or "tur" or "turkish" => language.Turkish,
            "uk" or "ukr" or "ukrainian" => language.Ucranian,
            "vi" or "vie" or "vietnamese" => language.Vietnamese,
            _ => language.English,
        };
    }
}
