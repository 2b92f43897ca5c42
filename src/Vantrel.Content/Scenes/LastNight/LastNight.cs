using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.LastNight;

/// <summary>
/// Chapter 15D, "The Last Night": its scenes, the endings it can end in, and the flags of earlier chapters it
/// reads. The lines are in text table D3 (indices 1600-1999) and their pictures in the chapter's script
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

    /// <summary>The choice stored for the ending transition: 1 goes back, 2 stays.</summary>
    public const int ChoiceGoBack = 1;

    public const int ChoiceStay = 2;
}
