using Vantrel.Game.Core;

namespace Vantrel.Content.Menus.Garden;

/// <summary>
/// The thirty endings as the garden shows them, in the order of the endings table (docs/notes/endings.md):
/// each ending's flag, and the rows of table D2 with its title and its hint.
/// </summary>
public static class EndingGarden
{
    /// <summary>The garden's own title.</summary>
    public const int TitleText = 5900;

    /// <summary>The first title row; ending n (1 to 30) has its title at 5909 + n and its hint at 5939 + n.</summary>
    public const int FirstTitle = 5910;

    public const int FirstHint = 5940;

    /// <summary>The endings in the table's order; the flower of ending n is the n-th.</summary>
    public static readonly int[] Flags =
    [
        4, 5, 12, 13, 15, 16, 27, 28, 29, 46, 47, 55, 56, 61, 62,
        85, 86, 94, 104, 105, 116, 117, 140, 141, 142, 136, 137, 138, 139, 143,
    ];

    public static int Title(int number) => FirstTitle + number - 1;

    public static int Hint(int number) => FirstHint + number - 1;

    /// <summary>The garden's number of the ending set by <paramref name="flag"/> (1 to 30), or 0 for a flag that is no ending.</summary>
    public static int NumberOf(int flag) => Array.IndexOf(Flags, flag) + 1;

    /// <summary>True when the garden holds exactly the endings the counter counts.</summary>
    public static bool MatchesTheCounter => Flags.Order().SequenceEqual(FlagIndex.Endings.Order());
}
