namespace Vantrel.Content.Battle.Love;

/// <summary>Lines of the Love battle: table D2 (rows 5300-5399) for its screens, table D1 for the give-up ending.</summary>
public static class LoveText
{
    /// <summary>D2: the banners of phases 1 to 4.</summary>
    public static readonly int[] Banners = [5300, 5301, 5302, 5303];

    public const int Won = 5304;
    public const int LoveName = 5305;
    public const int ReversalComing = 5306;
    public const int Reversed = 5307;

    /// <summary>D2: the roulette's title and hint, and what it says to a right and a wrong arrow.</summary>
    public const int RouletteTitle = 5308;
    public const int RouletteHint = 5309;
    public const int RouletteRight = 5314;
    public const int RouletteWrong = 5315;

    /// <summary>D2: the chapter's episodes on the chapter select.</summary>
    public const int EpisodeGates = 5310;
    public const int EpisodeRoulette = 5311;
    public const int EpisodeCarousel = 5312;
    public const int EpisodeMorning = 5313;

    /// <summary>D1: giving up, the last being the ending's title.</summary>
    public static readonly int[] GaveUpLines = [1160, 1161, 1162, 1163, 1164, 1165];
}
