namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>
/// Chapter 5, "The Looking Street": its scenes, the flags its questions set, and where it leads. The lines
/// are in text table D1 (indices 1200-1499) and their pictures in the chapter's script
/// (text/chapters/the_looking_street/en.txt, see docs/notes/alice.md).
/// </summary>
public static class ChapterFive
{
    /// <summary>The corner where Alice first gives directions.</summary>
    public const int Corner = 50;

    /// <summary>The walk down the Looking Street, in first person.</summary>
    public const int Walk = 55;

    /// <summary>The mirror square at the street's end, where Alice is cornered.</summary>
    public const int Square = 56;

    /// <summary>After the battle: Alice without her mask.</summary>
    public const int Epilogue = 57;

    /// <summary>The Alice battle (its build index; the battle fills it).</summary>
    public const int AliceBattle = 22;

    /// <summary>Where a finished chapter goes on: the Critics' Gallery once it is in the build, else the menu.</summary>
    public const int NextChapter = 100;

    /// <summary>Line of D1 with the chapter's title.</summary>
    public const int TitleText = 1499;

    public const int BeatenEasy = 225;
    public const int BeatenNormal = 226;
    public const int BeatenHard = 227;

    /// <summary>Set when the chapter's epilogue ends; unlocks replaying its episodes.</summary>
    public const int ChapterDone = 228;

    /// <summary>Question 1: Tavione asked Alice where she herself was going (set) or simply followed (clear).</summary>
    public const int AskedAlice = 229;

    /// <summary>Set once the street's trick is understood and the mirror crossed; the walk's continue point moves on.</summary>
    public const int StreetWalked = 230;

    /// <summary>Question 3: Tavione gave Alice her own name to keep (set) or her grandmother's saying (clear).</summary>
    public const int GaveHerName = 231;

    /// <summary>The achievement flag of the Looking Street walked (achievement 7).</summary>
    public const int StreetAchievementFlag = 70;

    public const int StreetAchievement = 7;

    /// <summary>The achievement flag of Alice defeated (achievement 8).</summary>
    public const int AliceAchievementFlag = 84;

    public const int AliceAchievement = 8;

    /// <summary>The bad ending "The Girl in the Glass": question 2 answered by staying with the reflection; a counted ending.</summary>
    public const int EndingStayedInGlass = 46;

    /// <summary>The battle's "give up" ending; a counted ending, set by the battle.</summary>
    public const int EndingGaveUp = 47;

    /// <summary>The flag that opens this chapter on the chapter select: chapter 4's done flag.</summary>
    public const int UnlockedBy = Chapter4.ChapterFour.ChapterDone;

    public const int AlwaysSet = Chapter1.ChapterOne.AlwaysSet;
}
