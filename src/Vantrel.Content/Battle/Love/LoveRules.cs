using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle.Love;

/// <summary>
/// What makes one fight with Love differ from another: its hit points, the order its four phases come in, the
/// pace of its timeline, the fair it is fought in, its music, anything the fight adds to the box, and where
/// winning and giving up lead. The Heart Fair's battle is <see cref="FirstFight"/>; a later visit builds the
/// same battle with other rules.
/// </summary>
public sealed record LoveRules
{
    /// <summary>Hit points on easy and normal (element 0) and on hard (element 1).</summary>
    public required int[] Life { get; init; }

    /// <summary>The phases (1 to 4, as the first fight numbers them) in the order they come.</summary>
    public int[] PhaseOrder { get; init; } = [1, 2, 3, 4];

    /// <summary>Speed of its timeline on easy, normal and hard.</summary>
    public float[] Pace { get; init; } = [0.8f, 1f, 1.15f];

    public Sprite Backdrop { get; init; } = LoveArt.Backdrop;

    public int Music { get; init; } = Audio.MusicCatalogue.LoveBattle;

    /// <summary>
    /// What the fight adds to the arena once it is built (the box and its pieces are there); the behaviours it
    /// returns stop with the fight.
    /// </summary>
    public Func<BossArena, Behaviour[]>? Twist { get; init; }

    public required (int Easy, int Normal, int Hard) Beaten { get; init; }

    /// <summary>Flags set on a win besides the medals.</summary>
    public int[] WinFlags { get; init; } = [];

    public required int NextScene { get; init; }

    /// <summary>Lines of giving up (the last is the ending's title), the table they are in, their picture and the ending's flag.</summary>
    public required int[] GaveUpLines { get; init; }

    public EpisodeText GaveUpTable { get; init; } = EpisodeText.E1;

    public Sprite GaveUpPicture { get; init; } = LoveArt.BadEnding;

    public required int GaveUpEnding { get; init; }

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
