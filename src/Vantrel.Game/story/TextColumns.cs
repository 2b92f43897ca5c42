using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// Where each language's text sits in a row of a text table. Rows are tab-separated: field 0 is the text
/// index and field 2 the speaker (both for the writers only), field 1 the colour index, and the languages
/// from field 3 on. Arabic is shown in English, and the two Spanish and the two Portuguese variants share a
/// column, so 22 languages read 19 columns; field 10 is left unused.
/// </summary>
public static class TextColumns
{
    /// <summary>The field holding the colour index.</summary>
    public const int ColourField = 1;

    /// <summary>The English column, which every other language falls back to.</summary>
    public const int EnglishField = 4;

    /// <summary>Fields in a complete row (0 to 22).</summary>
    public const int FieldCount = 23;

    private static readonly int[] FieldByLanguage =
    [
        4,  // English
        3,  // Spanish
        3,  // Spanish_LAT
        6,  // Russian
        7,  // Portuguese
        7,  // Portuguese_POR
        5,  // Japanese
        8,  // Korean
        13, // French
        15, // Italian
        9,  // German
        4,  // Arabic reads the English column
        11, // ChineseS
        12, // ChineseT
        14, // Hindi
        16, // Polish
        17, // Quechua
        18, // Swedish
        19, // Thailand
        22, // Turkish
        20, // Ucranian
        21, // Vietnamese
    ];

    /// <summary>The language fields in the order they stand in a row: 3 to 9, then 11 to 22.</summary>
    public static IReadOnlyList<int> LanguageFields { get; } = [3, 4, 5, 6, 7, 8, 9, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22];

    /// <summary>The field of a language; a value outside the 22 languages reads as English.</summary>
    public static int FieldOf(language language)
    {
        var i = (int)language;
        return i >= 0 && i < FieldByLanguage.Length ? FieldByLanguage[i] : EnglishField;
    }
}
