using Vantrel.Content.Audio;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>
/// What makes one walk through the hedges differ from another: the grid, the night's light and fog, the fear
/// bar and what hurts, how the ghost moves, whether the flat figures turn to the walker or stand as placed,
/// what the keys look like, a lantern that thins the fog, and where the way out and giving up lead. Chapter 2's
/// maze is <see cref="HedgeMaze"/>; a later visit builds the same maze with other rules.
/// </summary>
public sealed record MazeRules
{
    /// <summary>The text grid under the content folder (see MazeLayout for its marks).</summary>
    public required string LayoutFile { get; init; }

    public int Music { get; init; } = MusicCatalogue.Maze;

    /// <summary>The haze, also the sky's colour behind it, and how thick it is.</summary>
    public required Color Fog { get; init; }

    public required float FogDensity { get; init; }

    /// <summary>The moonlight's ambient colour.</summary>
    public Color Ambient { get; init; } = new(0.66f, 0.64f, 0.8f);

    /// <summary>Tints of the hedges and ground, and of the sky dome: white leaves the pictures as drawn; darker is a darker night.</summary>
    public Color Tint { get; init; } = Color.White;

    public Color SkyTint { get; init; } = Color.White;

    /// <summary>Fear before the difficulty's extra room.</summary>
    public float FearMaximum { get; init; } = 100f;

    public float ThornDamage { get; init; } = 10f;

    public float BalloonDamage { get; init; } = 6f;

    public float CatchDamage { get; init; } = 15f;

    /// <summary>The ghost: drifting and hunting speeds, how far away a hunt ends, how near it wakes by itself (0: never), and whether it starts awake.</summary>
    public float GhostPatrolSpeed { get; init; } = 1.7f;

    public float GhostChaseSpeed { get; init; } = 2.8f;

    public float GhostChaseRange { get; init; } = 6f;

    public float GhostSenseRange { get; init; }

    public bool GhostAwake { get; init; }

    /// <summary>With <see cref="GhostAwake"/>: seconds it waits at home before the hunt begins by itself, so the start line can be read (0: hunting at once).</summary>
    public float GhostWakeDelay { get; init; }

    /// <summary>
    /// True: the standing figures keep turning to the walker. False: they stand as placed, each facing the way
    /// the walker first comes to it from the start.
    /// </summary>
    public bool FiguresTurn { get; init; } = true;

    /// <summary>What the five things that open the gate look like, on the ground and on the counter.</summary>
    public Sprite KeyPicture { get; init; } = MazeArt.Key;

    /// <summary>The fog once a lantern ('L' cell) is taken; and a bool flag that, set, has the lantern lit from the start (-1: none).</summary>
    public float LanternFogDensity { get; init; } = 0.05f;

    public int LanternLitFlag { get; init; } = -1;

    /// <summary>Set (and saved) when the maze is reached; -1 for none.</summary>
    public int ReachedFlag { get; init; } = -1;

    /// <summary>At the way out: flags set, an achievement reported at once (-1: none), and whether the one-pass route is checked.</summary>
    public int[] ExitFlags { get; init; } = [];

    public int ExitAchievement { get; init; } = -1;

    public bool OnePassReward { get; init; }

    public required int ExitScene { get; init; }

    /// <summary>Where "give up" on the lose panel leads.</summary>
    public required int GiveUpScene { get; init; }

    /// <summary>A loss (try again or give up) counts int <see cref="LossCounter"/> and sets bool <see cref="LostFlag"/> (-1: none).</summary>
    public int LossCounter { get; init; } = -1;

    public int LostFlag { get; init; } = -1;

    /// <summary>Lines of D2 for the banner and the lose panel's second button.</summary>
    public int StartLine { get; init; } = MazeText.FindTheKeys;

    public int KeyLine { get; init; } = MazeText.KeyTaken;

    public int GateLine { get; init; } = MazeText.GateOpens;

    public int CaughtLine { get; init; } = MazeText.GhostCaught;

    public int LanternLine { get; init; } = -1;

    public int GiveUpLabel { get; init; } = MazeText.GiveUp;

    /// <summary>The grid these rules are walked on.</summary>
    public MazeLayout Layout(World world) => MazeScene.LoadLayout(world, LayoutFile);

    /// <summary>Chapter 2's maze: the first night in the hedges.</summary>
    public static MazeRules HedgeMaze { get; } = new()
    {
        LayoutFile = MazeScene.LayoutFile,
        Fog = MazeScene.Fog,
        FogDensity = MazeScene.FogDensity,
        FearMaximum = MazeScene.FearMaximum,
        ThornDamage = MazeScene.ThornDamage,
        BalloonDamage = MazeScene.BalloonDamage,
        CatchDamage = MazeScene.CatchDamage,
        ReachedFlag = ChapterTwo.ReachedMaze,
        ExitFlags = [ChapterTwo.OutOfMaze, ChapterTwo.HedgeSkin],
        ExitAchievement = MazeScene.OutOfMazeAchievement,
        OnePassReward = true,
        ExitScene = ChapterTwo.OutOfTheHedges,
        GiveUpScene = ChapterTwo.LostInTheHedges,
        LossCounter = ChapterTwo.MazeLosses,
        LostFlag = ChapterTwo.LostOnce,
    };
}
