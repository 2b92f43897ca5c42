namespace Vantrel.Content.Battle.Tea;

/// <summary>Lines of the tea party: table D2 for the battle's own screens, table D1 for the give-up ending.</summary>
public static class TeaPartyText
{
    /// <summary>D2: the banners of phases 1 to 4.</summary>
    public static readonly int[] Banners = [4700, 4701, 4702, 4703];

    public const int Won = 4704;
    public const int Lost = 4705;
    public const int TryAgain = 4706;
    public const int TryAgainEasy = 4707;
    public const int GiveUp = 4708;
    public const int HostessName = 4710;

    /// <summary>D1: the chapter's lines for giving up, the last being the ending's title.</summary>
    public static readonly int[] GaveUpLines = [275, 276, 277, 278, 279, 280];
}
