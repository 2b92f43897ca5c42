using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Chapter11;

/// <summary>
/// Chapter 11, "The Fair After Dark": after the lantern market Tavione goes back to the Heart Fair once it has
/// closed, and finds Love waiting on the stopped carousel for the last round. Its scenes, its flags, the
/// rematch's medals and where it leads. The lines are in text table D3, rows 600-799; the chapter select's
/// names in D2, 6060-6079 (docs/notes/chapter11.md).
/// </summary>
public static class ChapterEleven
{
    public const int ClosedGates = 135;
    public const int StoppedCarousel = 136;
    public const int AfterRematch = 137;

    /// <summary>The rematch with Love (its build index; the battle fills it).</summary>
    public const int Rematch = 25;

    /// <summary>The first scene of chapter 12, where the chapter leads.</summary>
    public const int NextChapter = Chapter12.ChapterTwelve.Street;

    /// <summary>
    /// The flag that opens the chapter on the chapter select: chapter 10's done flag (the lantern market), the
    /// chapter before it on the route.
    /// </summary>
    public const int OpensAfter = 301;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 600;

    /// <summary>Set when the chapter's last scene ends at the gate onward.</summary>
    public const int ChapterDone = 306;

    /// <summary>The rematch's medals by difficulty, what the chapter select's card reads.</summary>
    public const int RematchBeatenEasy = 307;

    public const int RematchBeatenNormal = 308;

    public const int RematchBeatenHard = 309;

    /// <summary>Question 3, read by the later chapters: the pressed flower given back to Love, the fear forgiven.</summary>
    public const int GaveFlower = 331;

    /// <summary>Question 1: she woke the ticket hand (set) rather than climbing the gate.</summary>
    public const int WokeTicketHand = 332;

    /// <summary>Question 2: she asked Love for a dance (set) rather than asking why it must be a fight.</summary>
    public const int Danced = 333;

    /// <summary>Chapter 10's carry-over: a lantern lit for grandmother at the market.</summary>
    public const int LanternForGrandmother = 302;

    /// <summary>The counted ending of losing the rematch and giving up, "Kept in the Locket".</summary>
    public const int EndingKeptInLocket = 86;

    /// <summary>D3: the lines of giving up the rematch, the last being the ending's title.</summary>
    public static readonly int[] GaveUpLines = [670, 671, 672, 673, 674, 675];

    /// <summary>D2: the chapter's name on the chapter select and its three episodes.</summary>
    public const int ChapterName = 6060;

    public const int EpisodeGates = 6061;

    public const int EpisodeCarousel = 6062;

    public const int EpisodeAfter = 6063;

    /// <summary>A flag that is set at every start: the activator of a scene's default group.</summary>
    public const int AlwaysSet = FlagIndex.LanguageSettled;
}
