namespace Vantrel.TextTool;

/// <summary>A speaker colour: its colour index, the key the sources use, the colour and a name for the writers.</summary>
public sealed record Speaker(int Index, string Key, string Colour, string Name);
