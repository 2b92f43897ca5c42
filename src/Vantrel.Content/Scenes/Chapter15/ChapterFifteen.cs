using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Chapter15;

/// <summary>
/// Chapter 15, "The Eve": the evening before the last night. Tavione walks the town once more and finds what
/// she kept or let go in earlier chapters; then the night before it. The lines are in text table D3, rows
/// 1400-1599 (docs/notes/chapters14-15.md).
/// </summary>
public static class ChapterFifteen
{
    public const int Eve = 165;
    public const int Night = 166;

    /// <summary>The last night, where the chapter ends; the menu follows until it is in the build.</summary>
    public const int NextChapter = 150;

    /// <summary>The flag that opens the chapter on the chapter select: the chapter before it played to its end.</summary>
    public const int OpensAfter = Chapter14.ChapterFourteen.ChapterDone;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 1400;

    /// <summary>Set when the chapter's last scene ends in sleep, on the way to the last night.</summary>
    public const int ChapterDone = 325;

    /// <summary>Question 1: the speech was kept in her pocket (set) rather than folded into a lantern.</summary>
    public const int KeptSpeech = 326;

    /// <summary>Counted endings: the speech sent up in a lantern (question 1), the night kept awake for ever (question 2).</summary>
    public const int EndingLantern = 142;

    public const int EndingAwake = 104;

    /// <summary>D2: the chapter's name on the chapter select and its two episodes.</summary>
    public const int ChapterName = 5980;

    public const int EpisodeEve = 5981;

    public const int EpisodeNight = 5982;

    /// <summary>
    /// What the walk reads, in the order it is walked: the flag of an earlier chapter, and the two lines shown
    /// when it is set and when it is clear.
    /// </summary>
    public static readonly (int Flag, int IfSet, int IfClear)[] Keepsakes =
    [
        (Chapter1.ChapterOne.KeptInvitation, 1411, 1413),
        (Chapter1.ChapterOne.AcceptedCup, 1415, 1417),
        (Chapter3.ChapterThree.KeptRibbon, 1419, 1421),
        (Chapter4.ChapterFour.RouletteRight, 1423, 1425),
        (Chapter6.ChapterSix.SignedPicture, 1427, 1429),
    ];

    /// <summary>A flag that is set at every start: the activator of a scene's default group.</summary>
    public const int AlwaysSet = FlagIndex.LanguageSettled;
}
