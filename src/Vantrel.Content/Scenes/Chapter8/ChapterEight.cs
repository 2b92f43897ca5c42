using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>
/// Chapter 8, "The Paper Post": after the bell tower, the post office where every letter never sent is sorted,
/// grandmother's last letter, and the answer Tavione writes or does not. Its scenes, flags and ending, and where
/// it leads. The lines are in text table D3, rows 0-199 (docs/notes/chapter8.md).
/// </summary>
public static class ChapterEight
{
    public const int PostOffice = 120;
    public const int SortingRoom = 121;
    public const int Slot = 122;

    /// <summary>The strips searched by hand: catching her letter (searching instead of following the Ghost).</summary>
    public const int CatchLetter = 123;

    /// <summary>The first scene of chapter 9, where the chapter leads; the menu follows until it is in the build.</summary>
    public const int NextChapter = 125;

    /// <summary>The chapter select opens this chapter once the bell tower is done.</summary>
    public const int OpensAfter = Chapter7.ChapterSeven.ChapterDone;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 0;

    /// <summary>Set when the chapter's last scene ends by the road out.</summary>
    public const int ChapterDone = 291;

    /// <summary>Question 2, the carry-over: she wrote an answer to grandmother's letter and posted it (set) or kept the page blank (clear).</summary>
    public const int AnsweredGrandmother = 292;

    /// <summary>Question 1: she followed the Ghost to the pigeonholes (set) or searched the strips herself (clear).</summary>
    public const int FollowedTheGhost = 293;

    /// <summary>Her letter caught on the strips by hand (the search of question 1, played to its end).</summary>
    public const int CaughtHerLetter = 294;

    /// <summary>Int: how many grabs missed before her letter was caught.</summary>
    public const int LettersMissed = 44;

    /// <summary>The bad ending "Return to Sender": question 3, she posts the unsent letter to herself; counted.</summary>
    public const int EndingReturnToSender = 85;

    /// <summary>D2: the chapter's name on the chapter select and its three episodes.</summary>
    public const int ChapterName = 6000;

    public const int EpisodePostOffice = 6001;

    public const int EpisodeSortingRoom = 6002;

    public const int EpisodeSlot = 6003;

    /// <summary>D2: the catch's title, its controls hint and the line shown once her letter is caught.</summary>
    public const int CatchTitle = 6005;

    public const int CatchHint = 6006;

    public const int CatchCaught = 6007;

    /// <summary>A flag that is set at every start: the activator of a scene's default group.</summary>
    public const int AlwaysSet = FlagIndex.LanguageSettled;
}
