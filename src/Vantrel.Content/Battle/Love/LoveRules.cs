using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle.Love;

/// <summary>
/// What makes one fight with Love differ from another: besides what every returning boss sets
/// (<see cref="BossRules"/>), the fair it is fought in, its music, the picture of giving up and anything the
/// fight adds to the box. The Heart Fair's battle is <see cref="FirstFight"/>; a later visit builds the same
/// battle with other rules.
/// </summary>
public sealed record LoveRules : BossRules
{
    public Sprite Backdrop { get; init; } = LoveArt.Backdrop;

    public int Music { get; init; } = Audio.MusicCatalogue.LoveBattle;

    /// <summary>
    /// What the fight adds to the arena once it is built (the box and its pieces are there); the behaviours it
    /// returns stop with the fight.
    /// </summary>
    public Func<BossArena, Behaviour[]>? Twist { get; init; }

    /// <summary>The picture behind the lines of giving up.</summary>
    public Sprite GaveUpPicture { get; init; } = LoveArt.BadEnding;

    public static LoveRules FirstFight { get; } = new()
    {
        Life = [380, 540],
        Beaten = (LoveFlags.BeatenEasy, LoveFlags.BeatenNormal, LoveFlags.BeatenHard),
        WinFlags = [LoveFlags.Achievement, SkinCatalogue.LilacFlag],
        NextScene = ChapterFour.Epilogue,
        GaveUpLines = LoveText.GaveUpLines,
        GaveUpEnding = LoveFlags.GaveUpEnding,
    };
}
