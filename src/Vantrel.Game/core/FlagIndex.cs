namespace Vantrel.Game.Core;

/// <summary>Bool flags whose meaning the code fixes; every other flag is chosen by authored content.</summary>
public static class FlagIndex
{
    public const int PostProcessing = 6;
    public const int FilterVhs = 22;
    public const int FilterPink = 23;
    public const int FilterPurple = 24;
    public const int FilterNoise = 25;
    public const int FirstRunDone = 26;
    public const int FilterScanline = 45;
    public const int FinaleChoice1 = 102;
    public const int FinaleChoice2 = 103;
    public const int ExtraAnimations = 118;
    public const int ExtrasUnlocked = 153;
    public const int FullScreen = 154;
    public const int LanguageSettled = 156;
    public const int MazeInOnePass = 157;

    /// <summary>The player has chosen a display mode in the options; from then on it is applied at start.</summary>
    public const int DisplayChosen = 160;

    /// <summary>
    /// The 30 endings; the ending counter counts the set ones. Their order is their number ("Ending n/30" on the
    /// card, the n-th flower), the same as the endings garden's beds and the endings table of docs/notes/endings.md.
    /// </summary>
    public static readonly int[] Endings =
    [
        4, 5, 12, 13, 15, 16, 27, 28, 29, 46, 47, 55, 56, 61, 62, 85, 86, 94, 104, 105,
        116, 117, 140, 141, 142, 136, 137, 138, 139, 143,
    ];

    /// <summary>Flags the main menu reports achievements for.</summary>
    public static readonly int[] Achievements = [8, 21, 37, 40, 43, 53, 70, 73, 84, 102, 103, 108, 112, 115, 132, 135, 136, 137, 138, 139, 157];

    /// <summary>The bool list has at least this many entries.</summary>
    public const int MinimumCount = 158;
}
