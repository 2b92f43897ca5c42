namespace Vantrel.TextTool;

/// <summary>
/// One row of a table's script asset: the line's index and speaker, the character art its picture names
/// (<see cref="NoPicture"/> hides the picture, empty keeps the one shown) and the background it starts (empty: none).
/// </summary>
public sealed record ScriptEntry(int Index, string Speaker, string Picture, string Background)
{
    public const string NoPicture = "none";

    /// <summary>
    /// The art a picture word names: a name with an underscore as it is, else the speaker's art of that
    /// word; narration is Tavione's inner voice, so a narrator's word is one of her pictures.
    /// </summary>
    public static string PictureArt(string speaker, string? picture) => picture switch
    {
        null => "",
        NoPicture => NoPicture,
        _ when picture.Contains('_', StringComparison.Ordinal) => picture,
        _ => (speaker == "narrator" ? "tavione" : speaker) + "_" + picture,
    };
}
