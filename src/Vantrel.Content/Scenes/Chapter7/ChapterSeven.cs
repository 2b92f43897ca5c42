namespace Vantrel.Content.Scenes.Chapter7;

/// <summary>
/// Chapter 7, "The Bell Tower": its scenes, the flags its questions set, and where it leads. The lines are in
/// text table D1, rows 1800-2099 (docs/notes/tower.md).
/// </summary>
public static class ChapterSeven
{
    public const int TowerBase = 110;
    public const int Belfry = 111;
    public const int Epilogue = 112;

    /// <summary>The Nun's battle, where the belfry's last question leads.</summary>
    public const int NunBattle = 24;

    /// <summary>Line of D1 with the chapter's title.</summary>
    public const int TitleText = 1880;

    public const int ChapterDone = 241;

    /// <summary>Question 1: Tavione rang the small bell at the door (set) or climbed without ringing (clear).</summary>
    public const int RangTheBell = 250;

    /// <summary>Question 2 on the stairs: she read the letter on the landing (set) or left it sealed (clear).</summary>
    public const int ReadTheLetter = 251;

    /// <summary>Achievement 12: the top of the bell tower reached (recorded by the belfry scene itself).</summary>
    public const int TopOfTheTower = 115;

    /// <summary>The bad ending "The Last Bell" (question 3 answered by ringing the bell for ever); counted.</summary>
    public const int EndingLastBell = 61;
}
