namespace Vantrel.Game.Story;

/// <summary>What reading one language of a text table found.</summary>
/// <param name="Rows">Lines read (rows after the header that are not empty).</param>
/// <param name="EnglishFallbacks">Lines shown in English because the row was malformed or lacked the language's text.</param>
/// <param name="FirstFallback">Text index of the first such line, or -1.</param>
/// <param name="BadColours">Rows whose colour index was not a number or not one of the speaker colours (colour 0 is used).</param>
public readonly record struct TextTableReport(int Rows, int EnglishFallbacks, int FirstFallback, int BadColours);
