using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Chapter1;

/// <summary>
/// Chapter 1, "The Invitation": its scenes, the flags its questions set, and where it leads. The lines are in
/// text table D1 (indices 0-299), and their pictures in the chapter's script
/// (text/chapters/the_invitation/en.txt, see docs/notes/chapter1.md).
/// </summary>
public static class ChapterOne
{
    public const int Arrival = 10;
    public const int Walk = 11;
    public const int TeaParty = 12;
    public const int Epilogue = 13;

    /// <summary>The tea-party battle, where the last question's "no" leads (its build index; the battle fills it).</summary>
    public const int TeaPartyBattle = 20;

    /// <summary>Where the chapter's good end leads: chapter 2's first scene, the hedge maze's garden gate.</summary>
    public const int NextChapter = Chapter2.ChapterTwo.GardenGate;

    /// <summary>Line of D1 with the chapter's title.</summary>
    public const int TitleText = 90;

    /// <summary>Question 1: the invitation was kept in her pocket (set) or let go (clear).</summary>
    public const int KeptInvitation = 30;

    /// <summary>Question 2: she sipped the Hostess's tea (set) or only held the cup (clear).</summary>
    public const int AcceptedCup = 31;

    /// <summary>Set when the chapter's epilogue ends.</summary>
    public const int ChapterDone = 32;

    /// <summary>The bad ending "One More Cup" (the last question answered with one more cup); a counted ending.</summary>
    public const int EndingOneMoreCup = 4;

    /// <summary>The battle's "give up" ending (lines 275-280); a counted ending, set by the battle.</summary>
    public const int EndingGaveUp = 5;

    /// <summary>Achievement flags: waking in Vantrel, and keeping the invitation (the main menu reports them again).</summary>
    public const int WokeInVantrel = 8;

    public const int KeptItSafe = 21;

    /// <summary>The bad ending's title line, shown on its card.</summary>
    public const int OneMoreCupTitle = 298;

    /// <summary>A flag that is set at every start before any scene runs: the activator of a scene's default group.</summary>
    public const int AlwaysSet = FlagIndex.LanguageSettled;
}
