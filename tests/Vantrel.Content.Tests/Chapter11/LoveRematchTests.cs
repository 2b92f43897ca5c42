using Vantrel.Content.Battle.Love;
using Vantrel.Content.Battle.Rematch;
using Vantrel.Content.Scenes.Chapter11;
using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Content.Tests.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using Xunit.Abstractions;

namespace Vantrel.Content.Tests.Chapter11;

/// <summary>The fair's rematch, scene 25, in the real build: its harder rules, its roses, its win and its loss.</summary>
public class LoveRematchTests
{
    private readonly ITestOutputHelper output;

    public LoveRematchTests(ITestOutputHelper output) => this.output = output;

    private static void Menu(SceneRegistry r) => r.Register(3, "menu stand-in", static _ => new SceneObject("menu"));

    private static TeaPartyRun Run(int scene, int difficulty = 0, int seed = 4, Action<SceneRegistry>? extra = null) =>
        new(difficulty, seed, extra, scene: scene, author: gm => gm.eventos[ChapterFour.RouletteRight].done = false);

    [Fact]
    public void A_player_with_a_fifth_of_a_second_to_react_wins_the_rematch_on_normal_in_about_three_minutes_at_a_higher_cost()
    {
        using var first = Run(LoveBattleScene.Index);
        var firstOutcome = first.Play(400, fireShare: 0.55f, reaction: 0.2f, sight: 2.1f);
        using var again = Run(LoveRematchScene.Index);
        var outcome = again.Play(400, fireShare: 0.55f, reaction: 0.2f, sight: 2.1f);
        output.WriteLine($"first {firstOutcome} {first.Seconds:0}s {first.Hits} hits; rematch {outcome} {again.Seconds:0}s {again.Hits} hits {string.Join("/", again.PhaseSeconds.Select(p => p.ToString("0")))} fear {again.Fear.miedo:0} life {again.Body?.life}");
        Assert.Equal(1, firstOutcome);
        Assert.Equal(1, outcome);

        Assert.InRange(again.Seconds, 150f, 210f);
        Assert.True(again.Hits > first.Hits, $"rematch {again.Hits} hits, first fight {first.Hits}");
        var saved = again.Install.Saved()!;
        Assert.True(saved.eventos[ChapterEleven.RematchBeatenNormal]);
        Assert.False(saved.eventos[ChapterEleven.RematchBeatenHard]);
        // The fair's first medals, achievement and skin are the first fight's own.
        Assert.False(saved.eventos[LoveFlags.BeatenNormal]);
        Assert.False(saved.eventos[LoveFlags.Achievement]);
        Assert.True(again.Host.RunUntil(() => again.World.ActiveSceneIndex == ChapterEleven.AfterRematch, maxFrames: 60 * 8));
    }
}
