namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>
/// Chapter 2, "The Hedge Maze": its scenes, the flags its questions and its maze set, and its lines of table
/// D1 (300-599) and D2 (5100-5199). See docs/notes/maze.md.
/// </summary>
public static class ChapterTwo
{
    /// <summary>The garden gate: Tavione reaches the maze and meets Dazaza.</summary>
    public const int GardenGate = 30;

    /// <summary>The maze itself, walked in first person.</summary>
    public const int Maze = 35;

    /// <summary>Out of the hedges: the chapter's end.</summary>
    public const int OutOfTheHedges = 36;

    /// <summary>Giving up inside the maze: the short bad ending.</summary>
    public const int LostInTheHedges = 37;

    /// <summary>Set when the chapter's last scene ends; opens the later episodes on the chapter select.</summary>
    public const int ChapterDone = 180;

    /// <summary>Question 1: she told Dazaza the truth about her speech (set) or said it was finished (clear).</summary>
    public const int ToldTheTruth = 181;

    /// <summary>Question 2: she hummed back to the ghost (set) or ran (clear).</summary>
    public const int HummedBack = 182;

    /// <summary>Set the first time the maze is reached; opens the maze's own episode on the chapter select.</summary>
    public const int ReachedMaze = 183;

    /// <summary>Set when the maze was lost at least once (the chapter's end remembers the retries).</summary>
    public const int LostOnce = 185;

    /// <summary>Question 2 at the gate: she sat on Dazaza's bench (set) or went into the maze (clear).</summary>
    public const int SatOnTheBench = 186;

    /// <summary>Out of the maze (the achievement flag).</summary>
    public const int OutOfMaze = 40;

    /// <summary>The skin earned by leaving the maze.</summary>
    public const int HedgeSkin = 145;

    /// <summary>The bad ending of giving up in the maze; a counted ending.</summary>
    public const int EndingGaveUp = 12;

    /// <summary>The bad ending of staying to be judged by Dazaza; a counted ending.</summary>
    public const int EndingJudged = 13;

    /// <summary>Int value 20: how many times the maze was lost in this save (the epilogue mentions it).</summary>
    public const int MazeLosses = 20;

    /// <summary>The activator of a scene's default step group (set at every start).</summary>
    public const int AlwaysSet = Chapter1.ChapterOne.AlwaysSet;

    /// <summary>Line of D1 with the chapter's title.</summary>
    public const int TitleText = 300;
}
