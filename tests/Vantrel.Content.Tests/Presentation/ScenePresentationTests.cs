/*
 * Runs the real build headless and judges scene presentation by what is drawn: transition
 * rectangles, post effects and the interface camera. Most tests go through Started, which adds two
 * small scenes and waits out start-up, then load one of them and step frames before reading the
 * last frame. Controllers are reached through static instances, so they are fetched after a host
 * has started. Option flags are either saved by an earlier run or changed live and followed by a
 * refresh call.
 */
using System.Numerics;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Tests.Presentation;

public class ScenePresentationTests
{
    private const int Story = 500;
    private const int Other = 501;

    /// <summary>The real build after start-up, with two plain scenes laid out as builders should.</summary>
    private static HeadlessHost Started(Install install)
    {
        var host = install.Start(extraScenes: r =>
        {
            r.Register(Story, "story", static _ =>
            {
                // When the guard returns false the builder stops, leaving the scene without
                // transitions or a camera.
                if (!SceneGuard.Add())
                    return;
                ScenePresentation.Add();
                // Only this scene gets a ContinuePoint; the continue test relies on it to have
                // Story recorded as the scene to return to.
                new SceneObject("story").AddComponent<ContinuePoint>();
            });
            r.Register(Other, "other", static _ =>
            {
                if (!SceneGuard.Add())
                    return;
                ScenePresentation.Add(notActiveIn: true);
            });
        });
        // Start-up leaves scene 0 after two seconds. Running 2.1 gets past that change, which
        // could otherwise replace a scene a test has just loaded.
        host.RunSeconds(2.1f);
        return host;
    }

    /// <summary>
    /// Names come in draw order, so comparing with a list checks the order of the effects too.
    /// </summary>
    private static List<string> Effects(HeadlessHost host) =>
        [.. host.Backend.OfKind(DrawKind.PostEffect).Select(i => i.Effect!)];

    /// <summary>
    /// A rectangle that was not drawn counts as alpha 0, so "faded out" and "absent" read the same.
    /// Two rectangles with one name make Single throw.
    /// </summary>
    private static float Fade(HeadlessHost host, string name) =>
        host.Backend.LastFrame.Where(i => i.Source == name && i.Kind == DrawKind.Rect).Select(i => i.Color.A).DefaultIfEmpty(0f).Single();

    [Fact]
    public void Every_scene_of_the_build_has_its_transitions_camera_and_filter_canvas()
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        using var host = install.Start();
        // One host visits the scenes in turn, so objects that outlive a load pile up unless the
        // builders prevent it.
        foreach (var index in GameScenes.CreateRegistry().Indices.Where(i => !GameScenes.IsDevelopmentScene(i)))
        {
            host.World.LoadScene(index);
            host.Step();
            var name = host.World.Scenes.NameOf(index);
            Assert.True(TransitionController.instance is not null, $"scene {index} ({name}) has no transition controller: call ScenePresentation.Add() in its builder");
            Assert.True(CameraUI.instance is not null, $"scene {index} ({name}) has no interface camera");
            Assert.NotNull(VHS_Canvas.instance);
        }
        host.Step();
        // Although each visited scene must have a filter canvas, a single root may remain after
        // the whole tour.
        Assert.Single(host.World.Roots, o => o.Name == "VHS_Canvas");
        Assert.Empty(host.World.Errors);
    }

    [Fact]
    public void A_scene_fades_in_from_the_ink_and_a_change_fades_out_before_the_load()
    {
        var install = new Install();
        using var host = Started(install);
        host.World.LoadScene(Story);
        host.RunFrames(2);
        Assert.InRange(Fade(host, "in_transition"), 0.85f, 1f);
        host.RunSeconds(TransitionTemplate.FadeInSeconds);
        Assert.Equal(0f, Fade(host, "in_transition"));

        TransitionController.instance!.ChangeScene(Other);
        // At nine tenths of the fade the old scene must still be active. The last tenth has to fit
        // in the 0.1 seconds run below, which holds only while FadeOutSeconds stays under about
        // one second.
        host.RunSeconds(TransitionTemplate.FadeOutSeconds * 0.9f);
        Assert.Equal(Story, host.World.ActiveSceneIndex);
        Assert.InRange(Fade(host, "out_transition"), 0.5f, 1f);
        host.RunSeconds(0.1f);

        Assert.Equal(Other, host.World.ActiveSceneIndex);
        host.Step();
        // Other was laid out with notActiveIn, so it opens without the fade-in that Story shows.
        Assert.Equal(0f, Fade(host, "in_transition"));
    }

    [Fact]
    public void The_filters_follow_their_option_flags_in_a_fixed_order_over_everything()
    {
        var install = new Install();
        using var host = Started(install);
        var gm = Game_Manager.instance!;
        foreach (var f in FilterCanvasTemplate.Filters)
            gm.eventos[f.Flag].done = true;
        // The canvas already exists by now, so it is told to read the changed flags again.
        VHS_Canvas.instance!.RecallEffects();

        host.World.LoadScene(Story);
        host.RunFrames(2);

        Assert.Equal(["pink", "purple", "vhs", "noise", "scanlines"], Effects(host));
        // The frame's last draw is a post effect, so nothing is painted on top of the filters.
        Assert.Equal(DrawKind.PostEffect, host.Backend.LastFrame[^1].Kind);
    }

    [Fact]
    public void The_screen_effects_show_with_flag_6_and_their_profile_can_be_swapped()
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.SetHighQuality());
        using var host = Started(install);
        host.World.LoadScene(Story);
        host.RunFrames(2);
        Assert.Equal(["bloom", "vignette", "color_grading", "chromatic_aberration"], Effects(host));

        CameraUI.instance!.SetNewPostProccess(EffectProfiles.Dread);
        host.Step();
        // Position 1 is the vignette in the list above, so the swapped profile must keep its
        // vignette settings at index 1 as well.
        Assert.Equal(EffectProfiles.Dread.settings[1].parameters, host.Backend.OfKind(DrawKind.PostEffect).ElementAt(1).Parameters);

        Game_Manager.instance!.SetLowQuality();
        // Lowering the quality is followed by this call so that the camera checks the setting
        // again before the next frame.
        CameraUI.instance.CheckPostPros();
        host.Step();
        Assert.Empty(Effects(host));
    }

    [Fact]
    public void The_shake_jolts_the_camera_and_leaves_it_where_it_was()
    {
        var install = new Install();
        using var host = Started(install);
        host.World.LoadScene(Story);
        host.RunFrames(2);
        var camera = CameraUI.instance!;
        var rest = camera.Transform.Position;

        camera.CallShakeBoth();
        // Keeps the largest distance over ten frames, since a single sample could catch the camera
        // near its rest position.
        var moved = 0f;
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            moved = MathF.Max(moved, Vector3.Distance(rest, camera.Transform.Position));
        }
        // Ten frames have already passed, so a further full ShakeSeconds ends the shake. The
        // position is then compared exactly: a small leftover offset fails.
        host.RunSeconds(InterfaceCameraTemplate.ShakeSeconds);

        Assert.InRange(moved, 0.05f, 0.3f);
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void Continuing_from_the_menu_goes_back_to_the_story_scene_left_last()
    {
        var install = new Install();
        // The first host is disposed before the second starts, so the scene to continue can only
        // come from the install's save.
        using (var host = Started(install))
        {
            host.World.LoadScene(Story);
            host.RunFrames(2);
            Game_Manager.instance!.eventos_int[IntIndex.PlayHours].value = 2;
            Game_Manager.instance.SaveData();
        }

        using var next = Started(install);
        TransitionController.instance!.ContinueAdventure();
        Assert.True(next.RunUntil(() => next.World.ActiveSceneIndex == Story, 40));
    }
}
