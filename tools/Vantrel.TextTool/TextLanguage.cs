namespace Vantrel.TextTool;

/// <summary>One language column of the text tables: the source file code, the field, the game languages it serves.</summary>
public sealed record TextLanguage(string Code, int Field, string Names)
{
    /// <summary>The reference column: every other column is checked against it, and it is shown where one is missing.</summary>
    public static TextLanguage English => All[1];

    /// <summary>The 19 columns, in field order.</summary>
    public static IReadOnlyList<TextLanguage> All { get; } =
    [
        new("es", 3, "Spanish, Spanish_LAT"),
        new("en", 4, "English, Arabic"),
        new("ja", 5, "Japanese"),
        new("ru", 6, "Russian"),
        new("pt", 7, "Portuguese, Portuguese_POR"),
        new("ko", 8, "Korean"),
        new("de", 9, "German"),
        new("zh-Hans", 11, "ChineseS"),
        new("zh-Hant", 12, "ChineseT"),
        new("fr", 13, "French"),
        new("hi", 14, "Hindi"),
        new("it", 15, "Italian"),
        new("pl", 16, "Polish"),
        new("qu", 17, "Quechua"),
        new("sv", 18, "Swedish"),
        new("th", 19, "Thailand"),
        new("uk", 20, "Ucranian"),
        new("vi", 21, "Vietnamese"),
        new("tr", 22, "Turkish"),
    ];

    public static TextLanguage? ByCode(string code) =>
        All.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));
}
