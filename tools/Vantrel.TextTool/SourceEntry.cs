namespace Vantrel.TextTool;

/// <summary>One text of a language source: its text index, the speaker key and the text.</summary>
public sealed record SourceEntry(int Index, string Speaker, string Text, int Line);
