using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Scenes.Chapter6;

/// <summary>
/// What a round of the rose-nailing game is made of, for <see cref="RoseNailingScene.Make"/>: its pictures,
/// its labels (rows of table D2), its tuning, the flags it sets and where it goes on. Chapter 6 plays
/// <see cref="RoseNailingScene.Gallery"/>; a later chapter hands in its own, harder round.
/// </summary>
public sealed record NailingSetup
{
    /// <summary>The full-screen picture behind the rail.</summary>
    public required Sprite Backdrop { get; init; }

    /// <summary>The object that slides along the rail, and the signs of its two ends.</summary>
    public required Sprite Mover { get; init; }

    public required Sprite WinSign { get; init; }

    public required Sprite LoseSign { get; init; }

    /// <summary>The twins leaning over the top; their animator flinches on every press.</summary>
    public required Sprite Twins { get; init; }

    public required int Music { get; init; }

    /// <summary>D2 rows: the title, the hint (and its touch form), the two marks' names, the won and lost ribbons.</summary>
    public required int Title { get; init; }

    public required int Hint { get; init; }

    public required int HintTouch { get; init; }

    public required int WinMarkLabel { get; init; }

    public required int LoseMarkLabel { get; init; }

    public required int Won { get; init; }

    public required int Lost { get; init; }

    /// <summary>The marks and the start's height, in world units (100 px a unit); the start is x 0.</summary>
    public float WinMark { get; init; } = -4.6f;

    public float LoseMark { get; init; } = 4.6f;

    public float RailY { get; init; } = -0.9f;

    /// <summary>The push of a press and the drift (<see cref="ClavarRosa.force_move"/>, <see cref="ClavarRosa.force_move_enemy"/>).</summary>
    public float Push { get; init; } = 16f;

    public float Drift { get; init; } = 1f;

    /// <summary>The rhythm a press must keep and what a stumble costs (<see cref="ClavarRosa.rush_seconds"/>); 0: none.</summary>
    public float RushSeconds { get; init; }

    public float StumbleKnock { get; init; }

    /// <summary>Marks on the way to the win, nearest first (<see cref="ClavarRosa.beats"/>).</summary>
    public float[] Beats { get; init; } = [];

    /// <summary>Seconds of real time before the object starts to slide, and the win or loss is shown before going on.</summary>
    public float ReadySeconds { get; init; } = 1.5f;

    public float EndSeconds { get; init; } = 2.6f;

    /// <summary>Set by a win and cleared by a loss; and a flag only a win sets (an achievement's; -1 none).</summary>
    public required int WonFlag { get; init; }

    public int AchievementFlag { get; init; } = -1;

    /// <summary>The scene that follows, won or lost.</summary>
    public required int Next { get; init; }

    /// <summary>Builds what the round adds to the shared stage once its game and canvas exist.</summary>
    public Action<NailingParts>? Decorate { get; init; }
}
