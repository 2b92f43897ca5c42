/*
 * Tests scene changes through TransitionController: the fade-in at scene start, the fade-out that
 * ends in a load, and the choice of target. A change request stores a target and turns on the
 * fade-out object, whose clip calls OutScreen.Change at its end, and that triggers the load. Tests
 * therefore make a request, run frames for the 0.5 s fade and then check the active scene.
 * FadeFrames gives the number of frames that surely covers one fade.
 */
using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Tests.Presentation;

public sealed class TransitionControllerTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Read afresh on each use, because every scene load replaces the instance; a kept reference
    /// would point at the controller of the scene before.
    /// </summary>
    private static TransitionController Controller => TransitionController.instance!;

    /// <summary>Frames that cover a fade with a frame to spare.</summary>
    private int FadeFrames => (int)MathF.Ceiling(Stage.FadeSeconds / stage.Host.FrameDelta) + 1;

    [Fact]
    public void A_scene_starts_under_its_fade_in_which_clears_and_stays_on()
    {
        stage.Go(10).Host.Step();
        Assert.InRange(stage.Overlay("in_transition"), 0.9f, 1f);

        // Alpha falls evenly from 1 to 0 over 0.5 s, so it is about 0.5 here; the wide range
        // allows for whole frames.
        stage.Host.RunSeconds(Stage.FadeSeconds / 2);
        Assert.InRange(stage.Overlay("in_transition"), 0.2f, 0.8f);

        stage.Host.RunFrames(FadeFrames);
        Assert.Equal(0f, stage.Overlay("in_transition"));
        // The finished fade-in is only transparent; its object is not switched off.
        Assert.True(Controller.inTransition!.ActiveSelf);
    }

    [Fact]
    public void Long_frames_while_a_scene_gets_ready_do_not_eat_its_fade_in()
    {
        stage.Go(10);
        stage.World.Clock.TargetFrameRate = 3; // a third of a second per frame

        // Three frames of a third of a second make 1 s, twice the fade. Even one of them counted
        // in full would leave 1 - 0.333 / 0.5, about 0.33, which is below the range, so long
        // frames must advance the fade by less than their length.
        stage.Host.RunFrames(3);

        Assert.InRange(stage.Overlay("in_transition"), 0.4f, 0.95f);
    }

    [Fact]
    public void A_scene_with_not_active_in_starts_without_the_fade_in()
    {
        stage.Go(Stage.NoFadeInScene).Host.Step();

        Assert.False(Controller.inTransition!.ActiveSelf);
        Assert.Equal(0f, stage.Overlay("in_transition"));
    }

    [Fact]
    public void ChangeScene_darkens_the_screen_and_loads_the_scene_when_the_fade_out_ends()
    {
        stage.Go(10).Host.RunFrames(FadeFrames);

        Controller.ChangeScene(66);
        stage.Host.RunSeconds(Stage.FadeSeconds / 2);
        // The load hangs on the event at the end of the clip, so the old scene is still active
        // halfway through.
        Assert.Equal(10, stage.World.ActiveSceneIndex);
        Assert.InRange(stage.Overlay("out_transition"), 0.2f, 0.8f);

        Assert.True(stage.Host.RunUntil(() => stage.World.ActiveSceneIndex == 66, FadeFrames));
        // Scenes load at the end of a frame, so the last frame drawn still shows the old scene,
        // fully dark.
        Assert.Equal(1f, stage.Overlay("out_transition"));
    }

    [Fact]
    public void The_last_request_wins_and_the_fade_out_is_not_restarted()
    {
        stage.Go(10);
        Controller.ChangeScene(66);
        stage.Host.RunSeconds(Stage.FadeSeconds * 0.6f);
        // The moment of the first request, worked back from 0.3 s of running. A fade restarted by
        // the second request would end near 0.8 s and miss the 0.5 to 0.6 s window below.
        var started = stage.World.Clock.UnscaledTime - Stage.FadeSeconds * 0.6f;

        Controller.ChangeScene(3);
        Assert.True(stage.Host.RunUntil(() => stage.World.ActiveSceneIndex != 10, FadeFrames));

        Assert.Equal(3, stage.World.ActiveSceneIndex);
        Assert.InRange(stage.World.Clock.UnscaledTime - started, Stage.FadeSeconds, Stage.FadeSeconds + 0.1);
    }

    [Fact]
    public void RestartScene_builds_the_active_scene_afresh()
    {
        stage.Go(12);
        // BuildScene makes a new probe on each load, so its identity tells a rebuilt scene from
        // one left standing.
        var probe = stage.World.Roots.Single(o => o.Name == "probe");
        var loads = stage.World.SceneLoadCount;

        Controller.RestartScene();
        stage.Host.RunFrames(FadeFrames + 1);

        Assert.Equal(12, stage.World.ActiveSceneIndex);
        Assert.Equal(loads + 1, stage.World.SceneLoadCount);
        Assert.True(probe.IsDestroyed);
        Assert.NotSame(probe, stage.World.Roots.Single(o => o.Name == "probe"));
    }

    /// <summary>
    /// The pairs run crosswise: choice 1 leads to scene 152 and choice 2 to 151.
    /// </summary>
    [Theory]
    [InlineData(1, FlagIndex.FinaleChoice1, 152)]
    [InlineData(2, FlagIndex.FinaleChoice2, 151)]
    public void The_finale_choice_sets_its_flag_saves_and_leads_to_its_ending(int choice, int flag, int scene)
    {
        stage.Go(10);
        stage.Manager.eventos_int[IntIndex.FinaleChoice].value = choice;

        Controller.ChangeSceneBased_15D();

        // Read before any further frame runs, so the save must happen within the call and not at
        // the end of the fade.
        var saved = stage.Game.Saved()!;
        Assert.True(saved.eventos![flag]);
        Assert.False(saved.eventos[flag == FlagIndex.FinaleChoice1 ? FlagIndex.FinaleChoice2 : FlagIndex.FinaleChoice1]);
        Assert.Equal(choice, saved.eventos_int![IntIndex.FinaleChoice]);
        Assert.True(stage.Host.RunUntil(() => stage.World.ActiveSceneIndex == scene, FadeFrames + 1));
    }

    [Fact]
    public void Without_a_finale_choice_the_target_already_stored_is_kept_and_nothing_is_set()
    {
        stage.Go(10);
        // Stores 66 as the target, which the next call must leave alone when no choice has been
        // made.
        Controller.ChangeScene(66);

        Controller.ChangeSceneBased_15D();

        Assert.False(stage.Manager.eventos[FlagIndex.FinaleChoice1].done);
        Assert.False(stage.Manager.eventos[FlagIndex.FinaleChoice2].done);
        // The record is written even though no flag was set.
        Assert.NotNull(stage.Game.Saved());
        Assert.True(stage.Host.RunUntil(() => stage.World.ActiveSceneIndex == 66, FadeFrames + 1));
    }

    [Fact]
    public void ChangeByDifferentEnding_goes_to_the_epilogue_the_story_chose()
    {
        stage.Go(10);
        stage.Manager.index_next_epilogue = 151;

        Controller.ChangeByDifferentEnding();

        Assert.True(stage.Host.RunUntil(() => stage.World.ActiveSceneIndex == 151, FadeFrames + 1));
    }

    [Fact]
    public void A_change_asked_for_during_a_pause_still_fades_and_loads()
    {
        stage.Go(10);
        // The fade animators run on unscaled time, so a time scale of 0 does not hold them still.
        stage.World.Clock.TimeScale = 0f;

        Controller.ChangeScene(3);

        Assert.True(stage.Host.RunUntil(() => stage.World.ActiveSceneIndex == 3, FadeFrames + 1));
    }

    [Fact]
    public void A_target_outside_the_build_lifts_the_fade_and_stays_in_the_scene()
    {
        stage.Go(10);

        Controller.ChangeScene(999);
        // Covers the fade-out plus two frames for the refused load to lift it; otherwise the
        // screen would stay black.
        stage.Host.RunFrames(FadeFrames + 2);

        Assert.Equal(10, stage.World.ActiveSceneIndex);
        Assert.False(Controller.outTransition!.ActiveSelf);
        Assert.Equal(0f, stage.Overlay("out_transition"));
        Assert.Contains(stage.World.Log, l => l.Contains("999"));
    }

    [Fact]
    public void The_latest_controller_is_the_instance_and_none_is_left_once_its_scene_is_gone()
    {
        stage.Go(10);
        var first = Controller;
        stage.Go(12);
        Assert.NotSame(first, Controller);

        // The bare scene has no controller, so the static instance must be cleared when the old
        // scene goes, not merely replaced.
        stage.Go(Stage.BareScene);
        Assert.Null(TransitionController.instance);
    }
}
