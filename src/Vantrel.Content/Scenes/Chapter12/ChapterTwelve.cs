using Vantrel.Content.Scenes.Chapter7;

namespace Vantrel.Content.Scenes.Chapter12;

/// <summary>
/// Chapter 12, "The Second Fitting": the wardrobe again at dusk, the split Mirror and a harder dress-up game.
/// Its lines are in text table D3 (800-999, docs/notes/chapters12-13.md); the game's themes and the chapter
/// select's names in D2 (5950-5974).
/// </summary>
public static class ChapterTwelve
{
    public const int Street = 140;
    public const int FittingRoom = 141;
    public const int SecondFitting = 142;
    public const int SleepingGlass = 143;

    /// <summary>The first scene of chapter 13, where the chapter leads.</summary>
    public const int NextChapter = Chapter13.ChapterThirteen.StageDoor;

    /// <summary>
    /// The chapter select opens this chapter once the chapter before it is done. That is chapter 11, which is
    /// not in the build yet: chapter 7's done flag stands in until it is.
    /// </summary>
    public const int OpensAfter = ChapterSeven.ChapterDone;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 800;

    /// <summary>Set when the chapter is played to its end.</summary>
    public const int ChapterDone = 310;

    /// <summary>The second fitting was played to its end (not skipped).</summary>
    public const int FittingFinished = 311;

    /// <summary>Ending "The Understudy": question 1, she lets the Mirror wear her face tomorrow; counted.</summary>
    public const int EndingUnderstudy = 105;

    /// <summary>The gentlest ending: question 2, she stays with the Mirror until it sleeps; counted.</summary>
    public const int EndingGentlest = 116;

    /// <summary>D2: the chapter's name on the chapter select.</summary>
    public const int ChapterName = 5972;

    /// <summary>D3: the themes of the four rounds (written with the chapter's lines).</summary>
    public const int ThemeGoodbye = 990;

    /// <summary>D2: the chapter select's episode names (the street at dusk, the sleeping glass).</summary>
    public const int EpisodeNames = 5973;

    public const int AlwaysSet = Chapter1.ChapterOne.AlwaysSet;
}
