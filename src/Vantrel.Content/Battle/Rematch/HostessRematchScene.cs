using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes.Chapter14;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle.Rematch;

/// <summary>
/// Scene 26, chapter 14: the Hostess again, at night. The same battle as the first tea party with harder
/// rules: the knives come second while she is still fresh, the flasks and their rings close the fight, her
/// timeline runs faster and she has more to lose. Winning goes on to the chapter's last scene; giving up is
/// an ending of its own.
/// </summary>
public static class HostessRematchScene
{
    public const int Index = ChapterFourteen.Rematch;

    /// <summary>The lawn at night, drawn for the battle camera.</summary>
    public static readonly Sprite Backdrop = Sprite.FromArt("art/story/backgrounds/tea_party_night.svg", 1920, 1080, TeaArt.PixelsPerUnit);

    public static HostessRules Rules { get; } = new()
    {
        Life = [440, 600],
        PhaseOrder = [1, 4, 2, 3],
        Pace = [0.85f, 1.12f, 1.25f],
        Backdrop = Backdrop,
        Beaten = (ChapterFourteen.RematchBeatenEasy, ChapterFourteen.RematchBeatenNormal, ChapterFourteen.RematchBeatenHard),
        NextScene = ChapterFourteen.AfterCup,
        GaveUpLines = ChapterFourteen.GaveUpLines,
        GaveUpTable = EpisodeText.E3,
        GaveUpEnding = ChapterFourteen.EndingGaveUpRematch,
    };

    public static void Build(World world) => TeaPartyBattleScene.Build(world, Rules);
}
