using Vantrel.Game.Story;

namespace Vantrel.Content.Battle;

/// <summary>
/// What every fight with a boss that comes back sets the same way: its hit points, the order of its four phases
/// and their pace, its medals, what winning sets and where it leads, and how giving up ends. Each boss's rules add
/// what is its own (<see cref="Tea.HostessRules"/>, <see cref="Love.LoveRules"/>).
/// </summary>
public abstract record BossRules
{
    /// <summary>Hit points on easy and normal (element 0) and on hard (element 1).</summary>
    public required int[] Life { get; init; }

    /// <summary>The phases (1 to 4, as the first fight numbers them) in the order they come.</summary>
    public int[] PhaseOrder { get; init; } = [1, 2, 3, 4];

    /// <summary>Speed of the boss's timeline on easy, normal and hard.</summary>
    public float[] Pace { get; init; } = [0.8f, 1f, 1.15f];

    public required (int Easy, int Normal, int Hard) Beaten { get; init; }

    /// <summary>Flags set on a win besides the medals.</summary>
    public int[] WinFlags { get; init; } = [];

    public required int NextScene { get; init; }

    /// <summary>Lines of giving up (the last is the ending's title), the table they are in, and the ending's flag.</summary>
    public required int[] GaveUpLines { get; init; }

    public EpisodeText GaveUpTable { get; init; } = EpisodeText.E1;

    public required int GaveUpEnding { get; init; }
}
