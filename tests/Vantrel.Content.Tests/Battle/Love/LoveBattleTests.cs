/*
 * Runs the Love battle scene headlessly through TeaPartyRun and checks its phases, its win and
 * loss, its starting fear and its balance. Phase tests build a run with Love, then call
 * ReachPhase, which lowers the boss's life and waits for the timeline to switch on that phase's
 * object; the phase component is looked up after that. Win and loss tests push life or fear to the
 * limit by hand, then read the outcome, the save and what follows. Balance tests let Play fight
 * with fixed seeds, so changed hit points or shot speeds can move their results.
 */
using Vantrel.Content.Battle;
using Vantrel.Content.Battle.Love;
using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Content.Tests.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Love;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Tests.Battle.Love;

/// <summary>The Love battle, scene 21, in the real build: its phases as the timeline runs them, its win and loss.</summary>
public class LoveBattleTests
{
    /// <summary>
    /// The roulette flag is written both ways, true or false, through the author callback, because
    /// the fear the player starts with depends on it and is checked only two frames into the run.
    /// </summary>
    private static TeaPartyRun Love(int difficulty = 0, int seed = 7, bool rightArrow = false) =>
        new(difficulty, seed, scene: LoveBattleScene.Index, author: gm => gm.eventos[ChapterFour.RouletteRight].done = rightArrow);

    /// <summary>
    /// Brings the battle to a phase from 1 to 4 and returns once that phase's object is active; 360
    /// frames without it fail the test. The phase's own patterns may not have fired yet, so callers
    /// still wait for what they check.
    /// </summary>
    private static void ReachPhase(TeaPartyRun run, int phase)
    {
        // The body takes its hit points for the difficulty when it starts: set them after that.
        run.Host.RunFrames(2);
        // Keeps 0.75, 0.5 or 0.25 of the life for phases 2, 3 and 4, less one point to land under
        // the threshold: 380 becomes 285 - 1 = 284 for phase 2. It scales the current life, not
        // the full one, so a second call cuts deeper: 189 in phase 3 becomes 47 - 1 = 46 for phase
        // 4, still under the 94 a direct jump gives.
        if (phase > 1)
            run.Body!.life = (int)(run.Body.life * (1.25f - phase * 0.25f)) - 1;
        // Phases count from 1 and the array from 0, hence the shift. Comparing with true makes an
        // object that is not found count as not active yet.
        Assert.True(run.Host.RunUntil(() => run.World.Find(LoveTimeline.PhaseObjects[phase - 1])?.ActiveSelf == true, maxFrames: 60 * 6));
    }

    [Fact]
    public void Phase_one_hangs_hearts_on_the_turning_circle_throws_them_up_and_drops_a_chain()
    {
        using var run = Love();
        ReachPhase(run, 1);
        var phase = run.World.FindObjectOfType<LoveF1>()!;
        var circle = phase.center_circle!;

        // The property pattern also fails on a null list, so the wait holds both before the list
        // exists and while the circle is still filling.
        Assert.True(run.Host.RunUntil(() => phase.saved_proyectiles is { Count: LoveBattleScene.CirclePoints }, maxFrames: 120));
        // Copied because the phase empties its own list when it throws the hearts, and the same
        // hearts are checked again after that.
        var waiting = phase.saved_proyectiles!.ToList();
        Assert.All(waiting, b => Assert.Same(circle.Transform, b.Transform.Parent));
        Assert.All(waiting, b => Assert.False(b.start_move));
        var turned = circle.Transform.LocalRotation;
        Assert.True(run.Host.RunUntil(() => phase.saved_proyectiles!.Count == 0, maxFrames: 120));
        Assert.NotEqual(turned, circle.Transform.LocalRotation);
        // Hearts that have already been destroyed are left out; those still alive must move at the
        // launch speed.
        Assert.All(waiting.Where(b => b.IsAlive), b => Assert.Equal(LoveF1.LaunchSpeed, b.speed));
        Assert.True(run.Host.RunUntil(() => phase.chain!.ActiveSelf, maxFrames: 120));
    }

    [Fact]
    public void Phase_two_moves_the_box_fires_arrows_and_a_line_and_announces_the_reversal_before_it_comes()
    {
        using var run = Love();
        ReachPhase(run, 2);
        var phase = run.World.FindObjectOfType<LoveF2>()!;
        var signs = run.World.FindObjectOfType<LoveInversionSign>()!;
        var box = run.World.FindObjectOfType<Box_Gameplay>()!;

        Assert.True(run.Host.RunUntil(() => phase.LastLine.Count == LoveBattleScene.LinePoints, maxFrames: 60 * 6));
        // The line of shots doubles as the signal that the box has had time to arrive, so its
        // position is checked only now, with a tenth of a unit of slack.
        Assert.True(System.Numerics.Vector2.Distance(box.Transform.Position2D, LoveBattleScene.PhaseTwoBox) <= 0.1f);
        Assert.True(run.Host.RunUntil(() => signs.Warning, maxFrames: 60 * 9));
        // The order matters here: the warning must be showing while the controls are still normal,
        // and only then may the reversal come, within 120 frames.
        Assert.False(run.Player.inversed_controllers);
        Assert.True(signs.warning!.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => run.Player.inversed_controllers, maxFrames: 60 * 2));
        var sign = signs.reversed!;
        // The sign follows the player's state from the next frame on.
        run.Host.Step();
        Assert.True(sign.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => !run.Player.inversed_controllers, maxFrames: 60 * 3));
        run.Host.Step();
        Assert.False(sign.ActiveSelf);
    }

    [Fact]
    public void Phase_three_rings_hearts_after_a_warning_and_fires_red_and_blue_flowers()
    {
        using var run = Love();
        ReachPhase(run, 3);
        Assert.True(run.Host.RunUntil(() => run.World.FindObjectsOfType<ShootBoomeran>().Any(b => b.SceneObject.Name.StartsWith("standing heart", StringComparison.Ordinal)), maxFrames: 60 * 4));
        // Counts flowers alive at the same moment, not flowers fired in total, so five must be in
        // the world together.
        Assert.True(run.Host.RunUntil(() => run.World.FindObjectsOfType<ShootBoomeran>().Count(b => b.SceneObject.Name.StartsWith("love flower", StringComparison.Ordinal)) >= 5, maxFrames: 60 * 4));
        var phase = run.World.FindObjectOfType<LoveF3>()!;
        var pictures = run.World.FindObjectsOfType<ShootBoomeran>().Where(b => b.SceneObject.Name.StartsWith("love flower", StringComparison.Ordinal))
            .Select(b => LoveShots.Picture(b)!.sprite).ToHashSet();
        // The first set is what is allowed: a flower with a picture other than the phase's red or
        // blue image fails the test.
        Assert.Subset(new HashSet<Engine.Rendering.Sprite?> { phase.red_image, phase.blue_image }, pictures);
    }

    [Fact]
    public void Phase_four_brings_the_box_back_to_its_size_and_both_faces_fire()
    {
        using var run = Love();
        ReachPhase(run, 3);
        var box = run.World.FindObjectOfType<Box_Gameplay>()!;
        // The box is stretched to its maximum by hand during phase three, so that phase four has a
        // difference to undo whatever phase three had done to the size by then.
        box.Transform.LocalScale = new System.Numerics.Vector3(LoveBattleScene.BoxMax, LoveBattleScene.BoxMax, 1.2f);
        ReachPhase(run, 4);
        Assert.True(run.Host.RunUntil(() => System.Numerics.Vector3.Distance(box.Transform.LocalScale, box.init_size) < 0.01f, maxFrames: 60 * 6));
        Assert.True(run.Host.RunUntil(() => run.World.FindObjectsOfType<ShootBoomeran>().Count(b => b.SceneObject.Name.StartsWith("face heart", StringComparison.Ordinal)) >= 10, maxFrames: 60 * 4));
    }

    /// <summary>
    /// Each row gives the difficulty (-1 easy, 0 normal, 1 hard), the full life expected and
    /// whether the normal and hard records are set. The easy record is expected in all three rows,
    /// since a win also counts for the easier difficulties.
    /// </summary>
    [Theory]
    [InlineData(-1, 380, false, false)]
    [InlineData(0, 380, true, false)]
    [InlineData(1, 540, true, true)]
    public void Winning_records_the_difficulty_unlocks_the_skin_and_the_achievement_and_goes_on_to_the_morning(int difficulty, int life, bool normal, bool hard)
    {
        using var run = Love(difficulty);
        run.Host.RunFrames(2);
        // The full life has to be read before it is overwritten with 1 below, and after the two
        // frames in which the body sets it.
        Assert.Equal(life, run.Body!.life);
        run.Host.RunSeconds(0.5f);
        run.Body.life = 1;
        // Holding the right stick up throws flowers at the boss; with one point left, the first
        // hit decides the battle. The stick is let go afterwards so it does not carry over into
        // the next scene.
        run.Pad[GamepadAxis.RightY] = 1f;
        Assert.True(run.Host.RunUntil(() => run.Ending.Outcome != 0, maxFrames: 200));
        run.Pad[GamepadAxis.RightY] = 0f;

        Assert.Equal(1, run.Ending.Outcome);
        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos[LoveFlags.BeatenEasy]);
        Assert.Equal(normal, saved.eventos[LoveFlags.BeatenNormal]);
        Assert.Equal(hard, saved.eventos[LoveFlags.BeatenHard]);
        Assert.True(saved.eventos[LoveFlags.Achievement]);
        Assert.True(saved.eventos[SkinCatalogue.LilacFlag]);
        Assert.Empty(run.World.FindObjectsOfType<EnemyProyectile>());
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == ChapterFour.Epilogue, maxFrames: 60 * 8));
    }

    [Fact]
    public void Losing_offers_the_panel_and_giving_up_plays_the_short_ending_and_counts_it()
    {
        // Naming the argument picks the overload that takes extra scenes; it uses difficulty 0 and
        // seed 7, the same defaults as the other one.
        using var run = Love(extraScenes: null);
        run.Host.RunSeconds(0.5f);
        run.Fear.miedo = 150;
        Assert.True(run.Host.RunUntil(() => run.Ending.Outcome == -1, maxFrames: 30));
        Assert.True(run.World.Find("lose")!.ActiveSelf);
        Assert.False(run.Body!.vivo);

        run.Ending.GiveUp();
        var bad = run.World.FindObjectOfType<TeaBadEnding>()!;
        // Twenty presses are only an upper bound so that an ending that never finishes fails the
        // assertion below instead of looping forever.
        for (var i = 0; i < 20 && !bad.Finished; i++)
        {
            run.Host.RunSeconds(0.5f);
            bad.Next();
        }
        Assert.True(bad.Finished);
        // The lines before the title, one per press; the title goes on the ending card.
        Assert.Equal(LoveText.GaveUpLines[^2], bad.lines[bad.Shown]);
        var card = run.World.FindObjectOfType<Vantrel.Game.Story.EndingCard>()!;
        // The title is stored as an entry to look up, so it is compared after going through the
        // dialogue table, unlike the line above, which compares the entries themselves.
        Assert.Equal(Game_Manager.instance!.dialogues!.GetDialogues(LoveText.GaveUpLines[^1]), card.title!.text);
        Assert.True(run.Install.Saved()!.eventos[LoveFlags.GaveUpEnding]);
        Assert.False(run.Install.Saved()!.eventos[LoveFlags.BeatenEasy]);
    }

    [Theory]
    [InlineData(true, ChapterFour.FearAfterRightArrow)]
    [InlineData(false, ChapterFour.FearAfterWrongArrow)]
    public void The_roulettes_arrow_sets_how_frightened_Tavione_starts(bool right, float fear)
    {
        using var run = Love(rightArrow: right);
        run.Host.RunFrames(2);
        Assert.Equal(fear, run.Fear.miedo);
    }

    private static TeaPartyRun Love(Action<SceneRegistry>? extraScenes) => new(0, 7, extraScenes, scene: LoveBattleScene.Index);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void On_normal_an_average_player_wins_in_two_to_four_minutes_through_all_four_phases(int seed)
    {
        using var run = Love(0, seed);

        // The fire share, reaction and sight values describe the average player, and the hard test
        // repeats them exactly. Change them in both places, or the two results no longer compare
        // the same player.
        Assert.Equal(1, run.Play(300, fireShare: 0.55f, reaction: 0.22f, sight: 2.1f));

        Assert.InRange(run.Seconds, 120f, 240f);
        // The phase times are put in the message because the bare condition would not show which
        // phase was too short.
        Assert.All(run.PhaseSeconds, s => Assert.True(s > 15f, $"each phase should last a while: {string.Join("/", run.PhaseSeconds)}"));
        Assert.True(run.Hits > 10, "the fight should land hits on an average player");
    }

    [Fact]
    public void On_hard_the_same_player_loses()
    {
        // Shares seed 1 with the first row of the normal test, so the difficulty is the only thing
        // that differs between that win and this loss.
        using var run = Love(1, 1);
        Assert.Equal(-1, run.Play(300, fireShare: 0.55f, reaction: 0.22f, sight: 2.1f));
    }
}
