using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Chapter4;

/// <summary>
/// Chapter 4, "The Heart Fair": its scenes, the flags its questions and the roulette set, and where it leads.
/// The lines are in text table D1, rows 900-1199 (docs/notes/love.md).
/// </summary>
public static class ChapterFour
{
    public const int Gates = 40;
    public const int Roulette = 45;
    public const int Carousel = 46;
    public const int Epilogue = 47;

    /// <summary>The Love battle (its build index; the battle fills it).</summary>
    public const int LoveBattle = 21;

    /// <summary>The flag that opens the chapter on the chapter select: chapter 3's "done" flag.</summary>
    public const int OpensAfter = Chapter3.ChapterThree.ChapterDone;

    /// <summary>Line of D1 with the chapter's title.</summary>
    public const int TitleText = 900;

    /// <summary>Question 1: she paid for her ticket with a paper heart (set) or slipped under the fence (clear).</summary>
    public const int PaidTicket = 213;

    /// <summary>The roulette stopped on the arrow she pressed.</summary>
    public const int RouletteRight = 214;

    /// <summary>Set when the chapter's epilogue ends.</summary>
    public const int ChapterDone = 215;

    /// <summary>The roulette won: achievement 5.</summary>
    public const int RouletteAchievement = 53;

    /// <summary>Counted endings: staying on the carousel with Love (question 2), and one more ride at dawn (question 3).</summary>
    public const int EndingCarousel = 27;

    public const int EndingOneMoreRide = 29;

    /// <summary>A flag that is set at every start: the activator of a scene's default group.</summary>
    public const int AlwaysSet = FlagIndex.LanguageSettled;

    /// <summary>Fear at the start of the Love battle, after a right and after a wrong arrow.</summary>
    public const float FearAfterRightArrow = 12f;

    public const float FearAfterWrongArrow = 26f;
}
