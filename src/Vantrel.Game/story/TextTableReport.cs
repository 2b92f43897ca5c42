namespace Vantrel.Game.Story;

/// <summary>What reading one language of a text table found.</summary>
/// <param name="Rows">Lines read (rows after the header that are not empty).</param>
/// <param name="EnglishFallbacks">Lines shown in English because the row was malformed or lacked the language's text.</param>
/// <param name="FirstFallback">Text index of the first such line, or -1.</param>
/// <param name="BadColours">Rows whose colour index was not a number or not one of the speaker colours (colour 0 is used).</param>
public readonly record struct TextTableReport(int Rows, int EnglishFallbacks, int FirstFallback, int BadColours)
{
    /// <summary>Rows with more fields than the table's columns (a stray tab in a text).</summary>
    public int ExtraFields { get; init; }

    /// <summary>Rows with fewer fields than the table's columns.</summary>
    public int MissingFields { get; init; }

    /// <summary>Characters of the file that were not valid UTF-8 (each shown as a replacement mark).</summary>
    public int InvalidUtf8 { get; init; }

    /// <summary>Rows the table should have and lacks (a file cut short), or 0.</summary>
    public int MissingRows { get; init; }

    /// <summary>Whether the table is damaged in a way its author must hear about.</summary>
    public bool IsDamaged => ExtraFields > 0 || MissingFields > 0 || InvalidUtf8 > 0 || MissingRows > 0;

    /// <summary>The one log line of a damaged table, with its counts.</summary>
    public string Describe(string table) =>
        $"{table} is damaged: {Rows} rows read, {MissingRows} rows missing, {ExtraFields} rows with extra fields, "
        + $"{MissingFields} rows with missing fields, {InvalidUtf8} invalid UTF-8 characters";
}
