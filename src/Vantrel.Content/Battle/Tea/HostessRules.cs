using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle.Tea;

/// <summary>
/// What makes one fight with the Hostess differ from another: her hit points, the order her four phases come
/// in, the pace of her timeline, the room it is fought in and where winning and giving up lead. The first
/// tea party is <see cref="FirstFight"/>; a later visit to her table builds the same battle with other rules.
/// </summary>
public sealed record HostessRules : BossRules
{
    /// <summary>The room behind the table; null for the afternoon party's.</summary>
    public Sprite? Backdrop { get; init; }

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
