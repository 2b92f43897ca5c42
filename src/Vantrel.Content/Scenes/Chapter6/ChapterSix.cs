namespace Vantrel.Content.Scenes.Chapter6;

/// <summary>
/// Chapter 6, "The Critics' Gallery": its scenes, the flags its questions set, and where it leads. The lines
/// are in text table D1, rows 1500-1799 (docs/notes/tower.md).
/// </summary>
public static class ChapterSix
{
    public const int Gallery = 100;
    public const int Verdict = 101;
    public const int Epilogue = 102;

    /// <summary>The rose-nailing game, between the gallery and the verdict.</summary>
    public const int RoseNailing = 105;

    /// <summary>The twins' battle, where the verdict's last question leads.</summary>
    public const int CriticsBattle = 23;

    /// <summary>The chapter that follows.</summary>
    public const int NextChapter = Chapter7.ChapterSeven.TowerBase;

    /// <summary>Line of D1 with the chapter's title.</summary>
    public const int TitleText = 1580;

    /// <summary>Set when the chapter's epilogue ends; it opens the chapter select's next card.</summary>
    public const int ChapterDone = 240;

    /// <summary>The rose was nailed to the wall (set by winning the timing game, cleared when it is lost).</summary>
    public const int RoseHung = 248;

    /// <summary>Question 1: Tavione signed her own name under her picture (set) or left it unsigned (clear).</summary>
    public const int SignedPicture = 249;

    /// <summary>Achievement 9: the rose-nailing game won.</summary>
    public const int RoseAchievement = 108;

    /// <summary>The bad ending "Five Stars, No Face" (question 2 answered by letting the twins review her); counted.</summary>
    public const int EndingReviewed = 55;

    /// <summary>What opens this chapter on the chapter select: the done flag of chapter 5.</summary>
    public const int UnlockedBy = Chapter5.ChapterFive.ChapterDone;
}
