namespace Vantrel.TextTool;

/// <summary>
/// One text of a language source: its text index, the speaker key and the text, and for a chapter script
/// the picture and background the bracket names (null where it names none).
/// </summary>
public sealed record SourceEntry(int Index, string Speaker, string Text, int Line, string? Picture = null, string? Background = null);
