using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Chapter14;

/// <summary>
/// Chapter 14, "The Second Cup": Tavione comes back to the Hostess's table at night and the Hostess asks for
/// the game they never finished. Its scenes, its flags and endings, and where it leads. The lines are in
/// text table D3, rows 1200-1399 (docs/notes/chapters14-15.md).
/// </summary>
public static class ChapterFourteen
{
    public const int NightTable = 160;
    public const int AfterCup = 161;

    /// <summary>The rematch with the Hostess (its build index; the battle fills it).</summary>
    public const int Rematch = 26;

    /// <summary>The first scene of the next chapter; the menu follows until it is in the build.</summary>
    public const int NextChapter = 165;

    /// <summary>The flag that opens the chapter on the chapter select: chapter 13's done flag.</summary>
    public const int OpensAfter = Chapter13.ChapterThirteen.ChapterDone;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 1200;

    /// <summary>The rematch's medals by difficulty, what the chapter select's card reads.</summary>
    public const int RematchBeatenEasy = 320;

    public const int RematchBeatenNormal = 321;

    public const int RematchBeatenHard = 322;

    /// <summary>Set when the chapter's last scene ends by the road out.</summary>
    public const int ChapterDone = 323;

    /// <summary>Counted endings: the midnight cup drunk (question 1), the empty chair taken (question 2), the rematch given up.</summary>
    public const int EndingMidnightCup = 140;

    public const int EndingNewHostess = 141;

    public const int EndingGaveUpRematch = 117;

    /// <summary>D3: the lines of giving up the rematch, the last being the ending's title.</summary>
    public static readonly int[] GaveUpLines = [1245, 1246, 1247, 1248, 1249, 1250];

    /// <summary>D2: the chapter's name on the chapter select and its two episodes.</summary>
    public const int ChapterName = 5975;

    public const int EpisodeNightTable = 5976;

    public const int EpisodeAfterCup = 5977;

    /// <summary>A flag that is set at every start: the activator of a scene's default group.</summary>
    public const int AlwaysSet = FlagIndex.LanguageSettled;
}
