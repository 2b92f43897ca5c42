namespace Vantrel.Game.Core;

/// <summary>
/// Each language as its own speakers write it, for the language list: a player looking for their language
/// reads its name in its own script, whatever language the screen is in now.
/// </summary>
public static class LanguageNames
{
    public static string Native(language l) => l switch
    {
        language.English => "English",
        language.Spanish => "Español (España)",
        language.Spanish_LAT => "Español (Latinoamérica)",
        language.Russian => "Русский",
        language.Portuguese => "Português (Brasil)",
        language.Portuguese_POR => "Português (Portugal)",
        language.Japanese => "日本語",
        language.Korean => "한국어",
        language.French => "Français",
        language.Italian => "Italiano",
        language.German => "Deutsch",
        language.Arabic => "العربية",
        language.ChineseS => "简体中文",
        language.ChineseT => "繁體中文",
        language.Hindi => "हिन्दी",
        language.Polish => "Polski",
        language.Quechua => "Runa Simi",
        language.Swedish => "Svenska",
        language.Thailand => "ไทย",
        language.Turkish => "Türkçe",
        language.Ucranian => "Українська",
        language.Vietnamese => "Tiếng Việt",
        _ => l.ToString(),
    };

    /// <summary>The languages the options let a player choose (Arabic has no column of its own yet and reads English).</summary>
    public static IReadOnlyList<language> Selectable { get; } =
        [.. Enum.GetValues<language>().Where(l => l != language.Arabic)];
}
