/*
 * Names row numbers so that code never spells them out; a number changed here must change in the
 * table too, and since C# copies const values into the assemblies that use them, those need
 * rebuilding.
 */
namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>The maze's interface lines in table D2 (rows 5100-5199, in text/chapters/the_hedge_maze_ui/).</summary>
public static class MazeText
{
    public const int EpisodeGate = 5100;
    public const int EpisodeMaze = 5101;
    public const int EpisodeOut = 5102;
    public const int Fear = 5103;
    public const int Keys = 5104;
    public const int Toys = 5105;
    public const int HintDesktop = 5106;
    public const int HintTouch = 5107;
    public const int Paused = 5108;
    public const int Resume = 5109;
    public const int Restart = 5110;
    public const int MainMenu = 5111;
    public const int Lost = 5112;
    public const int TryAgain = 5113;
    public const int GiveUp = 5114;
    public const int FindTheKeys = 5115;
    public const int GateOpens = 5116;
    public const int FoundToy = 5117;
    public const int KeyTaken = 5118;
    public const int GhostCaught = 5119;
    /// <summary>
    /// Highest number named here; a new line can take 5121 up to 5199, because 5200 is already
    /// chapter 3's ThemeGarden.
    /// </summary>
    public const int Thorns = 5120;
}
