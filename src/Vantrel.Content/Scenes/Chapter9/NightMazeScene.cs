using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Engine;
using static Vantrel.Content.Scenes.Chapter9.ChapterNine;

namespace Vantrel.Content.Scenes.Chapter9;

/// <summary>
/// Scene 126: chapter 2's hedge maze walked again, at night, by other rules. Another grid, a darker light and
/// a fog three steps deep; the Ghost starts awake, hunts faster and wakes by itself when the walker comes
/// near; five scattered letters break the five seals of the clearing's gate. A lantern lying in the maze (or
/// Dazaza's, taken at the gate) thins the fog. The figures stand as placed, facing the way in. A catch sends the
/// walker back to the entrance with a line; a full fear bar offers another try or the walk back to the gate
/// (scene 128), never an ending. Through the gate the story goes on in the clearing (scene 127).
/// </summary>
public static class NightMazeScene
{
    public const string LayoutFile = "mazes/night_maze.txt";

    public static MazeRules Rules { get; } = new()
    {
        LayoutFile = LayoutFile,
        Fog = Color.FromBytes(0x14, 0x11, 0x26),
        FogDensity = 0.2f,
        LanternFogDensity = 0.085f,
        LanternLitFlag = TookLantern,
        Ambient = new Color(0.42f, 0.42f, 0.6f),
        Tint = new Color(0.62f, 0.64f, 0.8f),
        SkyTint = new Color(0.45f, 0.42f, 0.6f),
        FearMaximum = 100f,
        ThornDamage = 12f,
        BalloonDamage = 8f,
        CatchDamage = 25f,
        GhostPatrolSpeed = 2.4f,
        GhostChaseSpeed = 3.2f,
        GhostChaseRange = 12f,
        GhostSenseRange = 4.5f,
        GhostAwake = true,
        GhostWakeDelay = 2.5f,
        FiguresTurn = false,
        KeyPicture = ChapterNineArt.Letter,
        ReachedFlag = ReachedNightMaze,
        ExitScene = Clearing,
        GiveUpScene = BackAtTheGate,
        LossCounter = NightLosses,
        StartLine = LineStart,
        KeyLine = LineLetter,
        GateLine = LineGate,
        CaughtLine = LineCaught,
        LanternLine = LineLantern,
        GiveUpLabel = LabelBackToGate,
    };

    public static void Build(World world) => MazeScene.Make(world, Rules);
}
