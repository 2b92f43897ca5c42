namespace Vantrel.Game.Story;

/// <summary>
/// Entries of the progress record that the dialogue screen keeps for the player's comfort: the text speed,
/// auto-advance, skipping read lines, and which lines of each table have been shown. They were appended at
/// the end of the lists, so saves from before them load with the defaults. The text speed and auto-advance
/// are the same entries the options screen shows.
/// </summary>
public static class StoryProgress
{
    /// <summary>Bool flag: after a line, go on by itself after a pause that grows with the line's length.</summary>
    public const int AutoAdvance = 158;

    /// <summary>Bool flag: skip lines shown before without holding the skip key.</summary>
    public const int SkipReadLines = 159;

    /// <summary>Int value: a <see cref="TextSpeed"/>.</summary>
    public const int TextSpeed = 13;

    /// <summary>Text value: the text indices of D1 shown at least once, as ranges ("0-34,100-137").</summary>
    public const int ReadLinesD1 = 6;

    /// <summary>Text value: the same for D2.</summary>
    public const int ReadLinesD2 = 7;

    /// <summary>Text value: the same for D3.</summary>
    public const int ReadLinesD3 = 8;

    /// <summary>The text value holding the read lines of a table.</summary>
    public static int ReadLinesOf(EpisodeText table) => table switch
    {
        EpisodeText.E2 => ReadLinesD2,
        EpisodeText.E3 => ReadLinesD3,
        _ => ReadLinesD1,
    };
}
