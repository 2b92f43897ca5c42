using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// The culture name a text label is given as its font hint for each display language, so that Han characters
/// take the Japanese, Simplified or Traditional forms their readers expect. Arabic shows the English column,
/// so it is set as English (laid out left to right).
/// </summary>
public static class LanguageTags
{
    public static string Of(language language) => language switch
    {
        language.Spanish => "es",
        language.Spanish_LAT => "es-419",
        language.Russian => "ru",
        language.Portuguese => "pt-BR",
        language.Portuguese_POR => "pt-PT",
        language.Japanese => "ja",
        language.Korean => "ko",
        language.French => "fr",
        language.Italian => "it",
        language.German => "de",
        language.ChineseS => "zh-Hans",
        language.ChineseT => "zh-Hant",
        language.Hindi => "hi",
        language.Polish => "pl",
        language.Quechua => "qu",
        language.Swedish => "sv",
        language.Thailand => "th",
        language.Turkish => "tr",
        language.Ucranian => "uk",
        language.Vietnamese => "vi",
        _ => "en",
    };
}
