namespace Vantrel.Game.Core;

/// <summary>Int values whose meaning the code fixes.</summary>
public static class IntIndex
{
    public const int PlayHours = 0;
    public const int PlayMinutes = 1;
    public const int PlaySeconds = 2;

    /// <summary>-1 easy, 0 normal, 1 hard.</summary>
    public const int Difficulty = 3;

    /// <summary>Index into the manager's bullets: the battle player's shot.</summary>
    public const int Shot = 4;

    /// <summary>Index into the manager's skins_list_base: the equipped skin.</summary>
    public const int Skin = 5;

    /// <summary>1 or 2: the choice made for the ending of chapter 15D.</summary>
    public const int FinaleChoice = 6;

    /// <summary>0 low, 1 mid, 2 high.</summary>
    public const int QualityPreset = 7;

    /// <summary>Target frames per second.</summary>
    public const int FrameRate = 8;

    /// <summary>Index into the display's list of resolutions.</summary>
    public const int Resolution = 10;

    /// <summary>A <see cref="language"/> value.</summary>
    public const int Language = 11;

    /// <summary>
    /// Build index of the story scene the player was last in (written when a story scene starts, saved with
    /// the record); 0 until the story has begun. Continuing the adventure goes there.
    /// </summary>
    public const int ContinueScene = 12;

    /// <summary>The int list has at least this many entries.</summary>
    public const int MinimumCount = 13;
}
