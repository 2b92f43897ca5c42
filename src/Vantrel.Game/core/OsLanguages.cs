namespace Vantrel.Game.Core;

/// <summary>The first-start language: the operating system's language if the game speaks it, else English.</summary>
public static class OsLanguages
{
    /// <summary>
    /// Maps a culture name ("fr-FR", "pt_BR.UTF-8", "zh-Hant") to a language. Chinese, Arabic, Hindi and Polish
    /// start in English too: the player picks them in the options, as the first start always did.
    /// </summary>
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
