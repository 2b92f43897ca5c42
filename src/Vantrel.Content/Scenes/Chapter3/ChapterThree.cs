using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Chapter3;

/// <summary>
/// Chapter 3, "The Wardrobe": its scenes, the flags its questions set, and where it leads. The lines are in
/// text table D1 (indices 600-899, see docs/notes/wardrobe.md); the dress-up game's screen texts in D2
/// (5200-5299).
/// </summary>
public static class ChapterThree
{
    public const int Street = 60;
    public const int Room = 61;
    public const int DressUp = 65;

    /// <summary>Where the story goes on after the dress-up game, played or skipped.</summary>
    public const int HeartGate = Game.Costumes.VestirManager.SceneAfterGame;

    /// <summary>The first scene of chapter 4, where this chapter leads (the main menu until it is built).</summary>
    public const int NextChapter = 40;

    /// <summary>
    /// The done flag of the chapter before this one: the chapter select opens this chapter once it is set.
    /// It is the hedge maze's (chapter 2) done flag.
    /// </summary>
    public const int PreviousChapterDone = Chapter2.ChapterTwo.ChapterDone;

    /// <summary>Line of D1 with the chapter's title.</summary>
    public const int TitleText = 660;

    /// <summary>Set when the chapter's last scene ends; opens the chapter's later episodes.</summary>
    public const int ChapterDone = 195;

    /// <summary>Question 1: the yellow ribbon was tied round her wrist (set) or left on the handle (clear).</summary>
    public const int KeptRibbon = 196;

    /// <summary>The dress-up game was played to its end (not skipped); earns achievement 4.</summary>
    public const int DressUpFinished = 43;

    /// <summary>Bad ending "The Reflection" (question 3: she steps into the glass); a counted ending.</summary>
    public const int EndingReflection = 15;

    /// <summary>Bad ending "Dressed for Everyone" (question 2: she lets the Mirror choose); a counted ending.</summary>
    public const int EndingDressedForEveryone = 16;

    /// <summary>D2: the themes of the three rounds.</summary>
    public const int ThemeGarden = 5200;
    public const int ThemeHeartFair = 5201;
    public const int ThemeYourself = 5202;

    /// <summary>D2: the done button, the part names, the hints for keys and for touch.</summary>
    public const int DoneText = 5203;
    public const int PartNames = 5205;
    public const int KeysHint = 5208;
    public const int TouchHint = 5209;

    /// <summary>D2: the chapter select's episode names (street, the Mirror's game, the heart gate).</summary>
    public const int EpisodeNames = 5210;

    /// <summary>A flag that is set at every start before any scene runs: the activator of a scene's default group.</summary>
    public const int AlwaysSet = FlagIndex.LanguageSettled;
}
