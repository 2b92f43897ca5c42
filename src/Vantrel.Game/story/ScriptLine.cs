namespace Vantrel.Game.Story;

/// <summary>
/// One line of a chapter script: its text index and speaker key, the character art shown while it is read
/// (<see cref="StoryScript.NoPicture"/> hides the picture; empty keeps the one shown) and the background
/// art it starts (empty: the background stays).
/// </summary>
public sealed record ScriptLine(int Index, string Speaker, string Picture, string Background);
