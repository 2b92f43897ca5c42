namespace Vantrel.Content.Battle.Alice;

/// <summary>Lines of the Alice battle: table D2 for its screens, table D1 for the give-up ending.</summary>
public static class AliceText
{
    /// <summary>D2: the banners of phases 1 to 3.</summary>
    public static readonly int[] Banners = [5400, 5401, 5402];

    public const int Won = 5403;
    public const int AliceName = 5404;

    /// <summary>D1: giving up, the last being the ending's title.</summary>
    public static readonly int[] GaveUpLines = [1480, 1481, 1482, 1483, 1484, 1485];
}
