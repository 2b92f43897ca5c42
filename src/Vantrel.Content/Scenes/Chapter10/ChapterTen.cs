namespace Vantrel.Content.Scenes.Chapter10;

/// <summary>
/// Chapter 10, "The Lantern Market": a night market where lanterns are sold for things people never said, a
/// paper tram that goes round and round, and the lantern river across the sky. Its scenes, flags and ending,
/// what it reads of earlier chapters, and where it leads. The lines are in text table D3, rows 400-599
/// (docs/notes/chapter10.md); the chapter select's names and the walk's notes in D2, 6040-6059.
/// </summary>
public static class ChapterTen
{
    public const int Gate = 130;
    public const int Walk = 131;
    public const int Stall = 132;
    public const int River = 133;

    /// <summary>The first scene of chapter 11, where the chapter leads; the menu follows until it is in the build.</summary>
    public const int NextChapter = 135;

    /// <summary>Chapter 9's done flag, which opens this chapter on the chapter select.</summary>
    public const int OpensAfter = Chapter9.ChapterNine.ChapterDone;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 400;

    /// <summary>Set when the chapter is played to its end on the roof.</summary>
    public const int ChapterDone = 301;

    /// <summary>Question 3, carried into the later chapters: the lantern was lit for grandmother (set) or kept for tomorrow (clear).</summary>
    public const int LitForGrandmother = 302;

    /// <summary>Question 1: she told the little lantern at the gate something she never said (set), or kept it (clear).</summary>
    public const int ToldTheLittleLantern = 303;

    /// <summary>Ending "Sold for a Song": question 2, she trades her voice for the big lantern; counted.</summary>
    public const int EndingSoldForASong = 94;

    /// <summary>
    /// What the chapter reads of earlier ones: chapter 8's answer to grandmother's letter posted, chapter 9's
    /// letters given back to the Ghost, chapter 7's letter read, chapter 1's invitation kept.
    /// </summary>
    public const int PostedTheAnswer = Chapter8.ChapterEight.AnsweredGrandmother;

    public const int GaveTheLettersBack = Chapter9.ChapterNine.GaveLettersBack;

    public const int ReadTheTowerLetter = Chapter7.ChapterSeven.ReadTheLetter;

    public const int KeptTheInvitation = Chapter1.ChapterOne.KeptInvitation;

    /// <summary>D2: the chapter's name on the chapter select, its four episodes, the walk's aim and its controls.</summary>
    public const int ChapterName = 6040;

    public const int EpisodeGate = 6041;
    public const int EpisodeWalk = 6042;
    public const int EpisodeStall = 6043;
    public const int EpisodeRiver = 6044;
    public const int WalkAim = 6045;
    public const int WalkControlsHint = 6046;

    /// <summary>The sounds of the chapter: the tram's bell, a lantern lit, a lantern going up.</summary>
    public const int TramBell = 27;

    public const int LanternLit = 15;
    public const int LanternRises = 6;

    public const int AlwaysSet = Chapter1.ChapterOne.AlwaysSet;
}
