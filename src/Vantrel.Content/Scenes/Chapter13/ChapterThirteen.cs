using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter13;

/// <summary>
/// Chapter 13, "The Rehearsal": the twins lend Tavione the gallery's empty theatre to rehearse the speech,
/// and the rose-nailing game comes back as the speech's beats. Its scenes, flags and where it leads. The lines
/// are in text table D3 (1000-1199, docs/notes/chapter13.md); the game's labels and the chapter select's names
/// in D2 (6080-6099).
/// </summary>
public static class ChapterThirteen
{
    public const int StageDoor = 145;
    public const int EmptyTheatre = 146;
    public const int Rehearsal = 147;
    public const int CurtainCall = 148;

    /// <summary>The first scene of chapter 14, where the chapter leads.</summary>
    public const int NextChapter = Chapter14.ChapterFourteen.NightTable;

    /// <summary>The chapter select opens this chapter once chapter 12 is done.</summary>
    public const int OpensAfter = Chapter12.ChapterTwelve.ChapterDone;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 1000;

    /// <summary>Set when the curtain call ends; it opens chapter 14.</summary>
    public const int ChapterDone = 312;

    /// <summary>Question 1: she read the speech aloud to the empty seats (set) or only mouthed it (clear). Later chapters read it.</summary>
    public const int ReadAloud = 313;

    /// <summary>The rehearsal game was won (set) or lost (clear) the last time it was played.</summary>
    public const int RehearsalWon = 314;

    /// <summary>Chapter 6's rose game: the rose was nailed to the gallery wall.</summary>
    public const int RoseHung = Chapter6.ChapterSix.RoseHung;

    /// <summary>Chapter 12's ending "The Understudy", reached on some night: the Mirror once wore her face.</summary>
    public const int MirrorWoreHerFace = Chapter12.ChapterTwelve.EndingUnderstudy;

    /// <summary>Chapter 8's carry-over: her answer to grandmother's letter was posted.</summary>
    public const int LetterAnswerPosted = Chapter8.ChapterEight.AnsweredGrandmother;

    /// <summary>Chapter 11's carry-over: Love was given the flower.</summary>
    public const int LoveGivenFlower = 331;

    /// <summary>D3: the speech's five beats, shown one by one as the rehearsal reaches them.</summary>
    public const int SpeechBeats = 1190;

    public const int BeatCount = 5;

    /// <summary>D2: the chapter select's name and two episodes (the stage door, the rehearsal).</summary>
    public const int ChapterName = 6080;

    public const int EpisodeStageDoor = 6081;

    public const int EpisodeRehearsal = 6082;

    /// <summary>D2: the rehearsal's labels (title, hint, touch hint, the marks, the ribbons) and the twins' heckles.</summary>
    public const int GameTitle = 6083;

    public const int GameHint = 6084;

    public const int GameHintTouch = 6085;

    public const int FrontMark = 6086;

    public const int WingsMark = 6087;

    public const int GameWon = 6088;

    public const int GameLost = 6089;

    public const int Heckles = 6090;

    public const int HeckleCount = 5;

    public const int AlwaysSet = Chapter1.ChapterOne.AlwaysSet;

    /// <summary>The chapter's badge on the chapter select.</summary>
    public static Sprite Icon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch13_rehearsal.svg", 256, 256);
}
