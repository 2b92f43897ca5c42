/*
 * Tests the rematch battle on its own through TeaPartyRun, which hosts one battle scene with a
 * chosen difficulty and seed. A test either lets the simulated player fight to an outcome, 1 for a
 * win and -1 for a loss, or sets the boss's life and runs time forward itself. It then looks at
 * the objects in the world and the flags in the run's save. The fixed seed and player figures keep
 * the fights comparable, so a change to the battle's rules can turn these results.
 */
using System.Numerics;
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

    /// <summary>
    /// Registers an empty scene under index 3, so that a run which leaves for the menu has a scene
    /// to load.
    /// </summary>
    private static void Menu(SceneRegistry r) => r.Register(3, "menu stand-in", static _ => new SceneObject("menu"));

    /// <summary>
    /// Difficulty 0 is the one whose win gives the normal medal, and 1 is hard. The chapter four
    /// arrow flag is set to false for each run, so fights differ only by the arguments given.
    /// </summary>
    private static TeaPartyRun Run(int scene, int difficulty = 0, int seed = 5, Action<SceneRegistry>? extra = null) =>
        new(difficulty, seed, extra, scene: scene, author: gm => gm.eventos[ChapterFour.RouletteRight].done = false);

    /// <summary>
    /// Both fights use the same seed, difficulty and player figures, so the extra hits in the
    /// rematch come from the scene and not from the player.
    /// </summary>
    [Fact]
    public void A_player_with_a_fifth_of_a_second_to_react_wins_the_rematch_on_normal_in_about_three_minutes_at_a_higher_cost()
    {
        using var first = Run(LoveBattleScene.Index);
        var firstOutcome = first.Play(400, fireShare: 0.55f, reaction: 0.2f, sight: 2.1f);
        using var again = Run(LoveRematchScene.Index);
        var outcome = again.Play(400, fireShare: 0.55f, reaction: 0.2f, sight: 2.1f);
        output.WriteLine($"first {first.Seconds:0}s {first.Hits} hits; rematch {again.Seconds:0}s {again.Hits} hits");
        Assert.Equal(1, firstOutcome);
        Assert.Equal(1, outcome);

        // The range is two and a half to three and a half minutes, and the next check stops one
        // long phase from hiding others that are over at once.
        Assert.InRange(again.Seconds, 150f, 210f);
        Assert.All(again.PhaseSeconds, p => Assert.True(p > 20f, $"each phase should last a while: {string.Join("/", again.PhaseSeconds)}"));
        Assert.True(again.Hits > first.Hits, $"rematch {again.Hits} hits, first fight {first.Hits}");
        var saved = again.Install.Saved()!;
        Assert.True(saved.eventos[ChapterEleven.RematchBeatenNormal]);
        Assert.False(saved.eventos[ChapterEleven.RematchBeatenHard]);
        // The fair's first medals, achievement and skin are the first fight's own.
        Assert.False(saved.eventos[LoveFlags.BeatenNormal]);
        Assert.False(saved.eventos[LoveFlags.Achievement]);
        Assert.True(again.Host.RunUntil(() => again.World.ActiveSceneIndex == ChapterEleven.AfterRematch, maxFrames: 60 * 8));
    }

    /// <summary>
    /// The seed and player figures are those that win on normal; only the difficulty changes.
    /// </summary>
    [Fact]
    public void On_hard_the_same_player_loses_the_rematch()
    {
        using var run = Run(LoveRematchScene.Index, difficulty: 1, seed: 5);
        Assert.Equal(-1, run.Play(400, fireShare: 0.55f, reaction: 0.2f, sight: 2.1f));
    }

    [Fact]
    public void Its_phases_come_in_the_rematch_order_with_their_banners()
    {
        using var run = Run(LoveRematchScene.Index);
        run.Host.RunFrames(2);
        var shown = new List<string>();
        // Each value is a share of full life at difficulty 0, falling so that each stop lands in a
        // later phase. There must be as many stops as entries in PhaseOrder, or the final
        // comparison fails.
        foreach (var stretch in new[] { 0.8f, 0.6f, 0.35f, 0.1f })
        {
            run.Body!.life = (int)(LoveRematchScene.Rules.Life[0] * stretch);
            run.Host.RunSeconds(LoveTimeline.IntroSeconds + LoveTimeline.BannerSeconds + 0.5f);
            // Single fails if no phase object or more than one is active, so a phase that does not
            // clear away the one before it is caught.
            shown.Add(LoveTimeline.PhaseObjects.Single(n => run.World.Find(n) is { ActiveSelf: true }));
        }
        // PhaseOrder counts phases from 1 and PhaseObjects from 0, hence the p - 1: phase 3 is
        // object 2.
        Assert.Equal([.. LoveRematchScene.Rules.PhaseOrder.Select(p => LoveTimeline.PhaseObjects[p - 1])], shown);
    }

    [Fact]
    public void Thorn_roses_come_up_inside_the_box_from_three_seconds_in_and_go_with_the_fight()
    {
        using var run = Run(LoveRematchScene.Index);
        // A function and not a list, so each call searches the world again and sees the roses
        // there at that moment.
        var roses = () => run.World.FindObjectsOfType<ThornRose>();
        run.Host.RunSeconds(2.8f);
        Assert.Empty(roses());
        // This brings the time to 3.1 seconds. With none at 2.8 and exactly one now, the first
        // rose must appear in between.
        run.Host.RunSeconds(0.3f);
        var first = Assert.Single(roses());
        var box = run.World.FindObjectOfType<Box_Gameplay>()!;
        var half = LoveBattleScene.BoxHalf * box.Transform.LocalScale.X;
        Assert.True(Vector2.Distance(first.Transform.Position2D, box.Transform.Position2D) > 0.5f, "the middle, where Tavione starts, stays clear");
        // After 22 more seconds at most two roses may remain, so old ones have to go as new ones
        // come.
        run.Host.RunSeconds(5.5f * 4);
        Assert.InRange(roses().Count, 1, 2);
        foreach (var r in roses())
        {
            // Measured from the box's own position, so the check holds wherever the box stands.
            var d = r.Transform.Position2D - box.Transform.Position2D;
            Assert.True(MathF.Abs(d.X) < half && MathF.Abs(d.Y) < half, $"a rose at {r.Transform.Position2D} is outside the box");
        }
        run.Body!.life = 0;
        run.Body.OnDie();
        run.Host.RunFrames(2);
        Assert.Empty(roses());
        // The roses are gone two frames after the death; the further six seconds give a timer
        // still running the chance to bring one back.
        run.Host.RunSeconds(6f);
        Assert.Empty(roses());
    }

    [Fact]
    public void Losing_the_rematch_and_giving_up_is_its_own_ending_saved_before_the_menu()
    {
        using var run = Run(LoveRematchScene.Index, extra: Menu);
        // A player who lets go of the pad: no dodging, no breathing.
        Assert.True(run.Host.RunUntil(() => run.Ending.Outcome != 0, maxFrames: 60 * 180));
        // The wait above ends on either outcome, so the loss is checked before the panel is used.
        Assert.Equal(-1, run.Ending.Outcome);
        Assert.True(run.Ending.lose_panel!.ActiveSelf);

        run.World.Find("give up")!.GetComponent<Button>()!.onClick.Invoke();
        var badEnding = run.World.FindObjectOfType<TeaBadEnding>()!;
        var title = Game_Manager.instance!.dialogues!.GetDialogues3(ChapterEleven.GaveUpLines[^1]);
        // Each pass gives the line half a second to show some text, then presses Space to move on
        // until the ending reports that it has finished.
        while (!badEnding.Finished)
        {
            run.Host.RunSeconds(0.5f);
            Assert.NotEqual("", badEnding.line!.text);
            run.Host.Press(Key.Space);
        }
        Assert.Equal(ChapterEleven.GaveUpLines.Length - 2, badEnding.Shown);
        var card = run.World.FindObjectOfType<EndingCard>()!;
        Assert.Equal(title, card.title!.text);
        // The wait outlasts the card's guard time by a tenth of a second before the key is
        // pressed.
        run.Host.RunSeconds(card.guard_seconds + 0.1f);
        run.Host.Press(Key.Space);
        // The save is read before the menu is waited for, so the ending must already be stored by
        // then.
        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos[ChapterEleven.EndingKeptInLocket]);
        Assert.False(saved.eventos[LoveFlags.GaveUpEnding]);
        Assert.Contains(ChapterEleven.EndingKeptInLocket, FlagIndex.Endings);
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == 3, maxFrames: 60 * 3));
    }
}
