namespace Vantrel.Content.Scenes.Chapter9;

/// <summary>
/// Chapter 9, "The Maze at Night": Tavione takes the lost letters from the paper post back into the hedges,
/// where the Ghost that keeps them hunts after dark. Its scenes, its flags and where it leads. The lines are in
/// text table D3, rows 200-399; the chapter select's names and the night maze's banners in D2, 6020-6039
/// (docs/notes/chapter9.md).
/// </summary>
public static class ChapterNine
{
    /// <summary>The garden gate at night, Dazaza and her lantern.</summary>
    public const int NightGate = 125;

    /// <summary>The hedge maze again, at night, with the Ghost awake.</summary>
    public const int NightMaze = 126;

    /// <summary>The clearing behind the gate, where the letters are given back (or one is kept).</summary>
    public const int Clearing = 127;

    /// <summary>Where a given-up run lands: back at the gate, and in again.</summary>
    public const int BackAtTheGate = 128;

    /// <summary>The first scene of chapter 10, where the chapter leads (the menu until it is in the build).</summary>
    public const int NextChapter = 130;

    /// <summary>Chapter 8's done flag: the chapter select opens this chapter after it.</summary>
    public const int OpensAfter = Chapter8.ChapterEight.ChapterDone;

    /// <summary>Chapter 8's carry-over: she wrote and posted an answer to grandmother's letter.</summary>
    public const int AnsweredGrandmother = Chapter8.ChapterEight.AnsweredGrandmother;

    /// <summary>Set when the chapter is played to its end.</summary>
    public const int ChapterDone = 296;

    /// <summary>The carry-over: she gave the Ghost every letter back (set) or kept the one addressed to her (clear).</summary>
    public const int GaveLettersBack = 297;

    /// <summary>Question 1: she took Dazaza's lantern (set; the night maze starts lit) or went in by moonlight.</summary>
    public const int TookLantern = 298;

    /// <summary>Question 2: she hummed along with the Ghost (set) or only listened.</summary>
    public const int HummedAlong = 299;

    /// <summary>Set the first time the night maze is reached; opens its episode on the chapter select.</summary>
    public const int ReachedNightMaze = 300;

    /// <summary>Int value 45: how many times the night maze was lost (the gate and the way out remember it).</summary>
    public const int NightLosses = 45;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 200;

    /// <summary>D2: the chapter's name on the chapter select, its three episodes, and the night maze's lines.</summary>
    public const int ChapterName = 6020;

    public const int EpisodeGate = 6021;
    public const int EpisodeMaze = 6022;
    public const int EpisodeClearing = 6023;
    public const int LineStart = 6024;
    public const int LineLetter = 6025;
    public const int LineGate = 6026;
    public const int LineCaught = 6027;
    public const int LineLantern = 6028;
    public const int LabelBackToGate = 6029;

    public const int AlwaysSet = Chapter1.ChapterOne.AlwaysSet;
}
