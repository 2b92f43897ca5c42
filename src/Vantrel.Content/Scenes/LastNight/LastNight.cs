using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.LastNight;

/// <summary>
/// Chapter 15D, "The Last Night": its scenes, the endings it can end in, and the flags of earlier chapters it
/// reads. The lines are in text table D3 (indices 1600-1799) and their pictures in the chapter's script
/// (text/chapters/the_last_night/en.txt, see docs/notes/endings.md).
/// </summary>
public static class LastNight
{
    public const int Night = 150;

    /// <summary>The ending after "stay in Vantrel".</summary>
    public const int StayEnding = 151;

    /// <summary>The ending after "go back and give the speech".</summary>
    public const int GoBackEnding = 152;

    /// <summary>The credits, which the two endings roll into (the main menu while they are not in the build).</summary>
    public const int Credits = 94;

    /// <summary>Line of D3 with the chapter's title.</summary>
    public const int TitleText = 1600;

    /// <summary>D2 row of the chapter's name on the chapter select, and of its one episode.</summary>
    public const int ChapterName = 5970;

    public const int EpisodeName = 5971;

    /// <summary>The chapter's card on the chapter select: the paper moon over the open book.</summary>
    public static readonly Sprite Icon = Sprite.FromArt("art/ui/chapter_icons/ch15d_last_night.svg", 256, 256);

    /// <summary>
    /// The flag that opens the last night on the chapter select: the end of the bell tower. The chapters
    /// written between the two take this over as they arrive.
    /// </summary>
    public const int UnlockedBy = Chapter15.ChapterFifteen.ChapterDone;

    /// <summary>Set and saved as the last night opens: the player has reached the end of the story.</summary>
    public const int Reached = 290;

    public const int EndingGoesHome = 136;
    public const int EndingStays = 137;
    public const int EndingSweetDreams = 138;
    public const int EndingBitterTea = 139;
    public const int EndingLetterUnopened = 143;

    // The carry-over flags of the chapters between the bell tower and the eve, by their numbers in the record
    // (each chapter owns its flag and sets it from one of its questions).

    /// <summary>Chapter 8: she wrote an answer to grandmother's letter and posted it.</summary>
    public const int AnsweredLetter = Chapter8.ChapterEight.AnsweredGrandmother;

    /// <summary>Chapter 9: she gave the Ghost of the maze back its letters.</summary>
    public const int GaveGhostItsLetters = Chapter9.ChapterNine.GaveLettersBack;

    /// <summary>Chapter 10: she lit a lantern for grandmother at the lantern market.</summary>
    public const int LitLantern = Chapter10.ChapterTen.LitForGrandmother;

    /// <summary>Chapter 11: she gave Love her flower.</summary>
    public const int GaveLoveTheFlower = Chapter11.ChapterEleven.GaveFlower;

    /// <summary>Chapter 13: she read the speech aloud at the rehearsal.</summary>
    public const int ReadSpeechAloud = Chapter13.ChapterThirteen.ReadAloud;

    /// <summary>At the farewell table: the Hostess remembers how hard the rematch of chapter 14 was won.</summary>
    public static readonly LastNightPassage HostessRematch = new(Chapter14.ChapterFourteen.RematchBeatenNormal, [1682], [1683]);

    /// <summary>At the maze gate: the ghost in its own letters, or the letters still loose in the hedge.</summary>
    public static readonly LastNightPassage Ghost = new(GaveGhostItsLetters, [1687, 1688], [1689, 1690]);

    /// <summary>At the wardrobe: the Mirror mended and asleep after the second fitting played to its end, or still cracked.</summary>
    public static readonly LastNightPassage Mirror = new(Chapter12.ChapterTwelve.FittingFinished, [1691, 1692], [1693, 1694]);

    /// <summary>At the fair: Love wearing her flower, or still guarding the gate.</summary>
    public static readonly LastNightPassage Love = new(GaveLoveTheFlower, [1695, 1696], [1697, 1698]);

    /// <summary>At the paper post: her answer delivered, or never written.</summary>
    public static readonly LastNightPassage Post = new(AnsweredLetter, [1720, 1721], [1722, 1723]);

    /// <summary>Over the roofs: grandmother's lantern still up, or a dark sky.</summary>
    public static readonly LastNightPassage Lantern = new(LitLantern, [1724], [1725]);

    /// <summary>At grandmother's letter: a reply to hers, or a letter she never answered.</summary>
    public static readonly LastNightPassage Reply = new(AnsweredLetter, [1727], [1728]);

    /// <summary>At the door home: the speech kept in her pocket in chapter 15, or sent up in a lantern.</summary>
    public static readonly LastNightPassage Speech = new(Chapter15.ChapterFifteen.KeptSpeech, [1734], [1735]);

    /// <summary>At the door home: the speech already read aloud at chapter 13's rehearsal, or never yet said.</summary>
    public static readonly LastNightPassage Rehearsal = new(ReadSpeechAloud, [1736, 1737], [1738, 1739]);

    /// <summary>Every passage, in the order the night walks them.</summary>
    public static IReadOnlyList<LastNightPassage> Passages { get; } = [HostessRematch, Ghost, Mirror, Love, Post, Lantern, Reply, Speech, Rehearsal];

    /// <summary>The choice stored for the ending transition: 1 goes back, 2 stays.</summary>
    public const int ChoiceGoBack = 1;

    public const int ChoiceStay = 2;
}
