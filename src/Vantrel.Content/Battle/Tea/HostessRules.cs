using Vantrel.Engine.Rendering;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle.Tea;

/// <summary>
/// What makes one fight with the Hostess differ from another: her hit points, the order her four phases come
/// in, the pace of her timeline, the room it is fought in and where winning and giving up lead. The first
/// tea party is <see cref="FirstFight"/>; a later visit to her table builds the same battle with other rules.
/// </summary>
public sealed record HostessRules
{
    /// <summary>Hit points on easy and normal (element 0) and on hard (element 1).</summary>
    public required int[] Life { get; init; }

    /// <summary>The phases (1 to 4, as the first fight numbers them) in the order they come.</summary>
    public int[] PhaseOrder { get; init; } = [1, 2, 3, 4];

    /// <summary>Speed of her timeline on easy, normal and hard.</summary>
    public float[] Pace { get; init; } = [0.8f, 1f, 1.15f];

    /// <summary>The room behind the table; null for the afternoon party's.</summary>
    public Sprite? Backdrop { get; init; }

    public required (int Easy, int Normal, int Hard) Beaten { get; init; }

    /// <summary>Flags set on a win besides the medals.</summary>
    public int[] WinFlags { get; init; } = [];

    public required int NextScene { get; init; }

    /// <summary>Lines of giving up (the last is the ending's title), the table they are in, and the ending's flag.</summary>
    public required int[] GaveUpLines { get; init; }

    public EpisodeText GaveUpTable { get; init; } = EpisodeText.E1;

    public required int GaveUpEnding { get; init; }

    public static HostessRules FirstFight { get; } = new()
    {
        Life = [380, 520],
        Beaten = (TeaPartyFlags.BeatenEasy, TeaPartyFlags.BeatenNormal, TeaPartyFlags.BeatenHard),
        WinFlags = [SkinCatalogue.TealFlag, TeaPartyBattleScene.SaidNoAndWon],
        NextScene = TeaPartyBattleScene.EpilogueScene,
        GaveUpLines = TeaPartyText.GaveUpLines,
        GaveUpEnding = TeaPartyFlags.GaveUpEnding,
    };
}
