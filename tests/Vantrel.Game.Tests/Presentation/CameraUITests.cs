/*
 * Tests the interface camera: its post-processing stack, its hand-over to the filter canvas and
 * its shake. Most tests build a Stage through SceneWithEffects, which sets the post-processing
 * flag first and then loads scene 10, so the camera finds the flag when it starts. They then act
 * on CameraUI.instance and read either the camera position or the items drawn in the last frame. A
 * change shows up in those items only after another host step. The test without a manager builds
 * its own host and camera object instead.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Tests.Presentation;

public sealed class CameraUITests
{
    /// <summary>
    /// Same names in the same order as Stage.ScreenEffects; the sequence comparisons below fail on
    /// a changed order as well as on a missing effect.
    /// </summary>
    private static readonly string[] StackNames = ["bloom", "vignette", "color_grading", "chromatic_aberration"];

    /// <summary>
    /// The flag must be set before Go, because scene start is when the camera first applies it. Go
    /// runs the frame that loads the scene, and the extra step draws a frame with the scene in
    /// place.
    /// </summary>
    private static Stage SceneWithEffects(bool on, plataforma platform = plataforma.windows, bool animator = true)
    {
        var stage = new Stage(platform, animator);
        stage.Manager.eventos[FlagIndex.PostProcessing].done = on;
        stage.Go(10).Host.Step();
        return stage;
    }

    [Fact]
    public void With_screen_effects_on_the_stack_is_drawn_after_the_scene_and_its_menus()
    {
        using var stage = SceneWithEffects(on: true);

        // Passes only if nothing else drew a full-frame effect, so the canvas filters, built
        // inactive, must have stayed off.
        Assert.Equal(StackNames, stage.Effects());
        var frame = stage.Frame();
        // FindIndex gives -1 when nothing matches. The check above has already proved that an
        // effect exists, so -1 cannot slip through here, and a missing fade would fail the
        // comparison.
        var firstEffect = Array.FindIndex(frame, i => i.Kind == DrawKind.PostEffect);
        var fade = Array.FindIndex(frame, i => i.Source == "in_transition");
        Assert.True(firstEffect < fade, "the screen effects lie under the fades");
    }

    [Fact]
    public void With_screen_effects_off_the_camera_renders_without_post_processing()
    {
        using var stage = SceneWithEffects(on: false);

        Assert.Empty(stage.Effects());
        var camera = CameraUI.instance!;
        Assert.False(camera.ppl!.Enabled);
        // Stage leaves ppla unset, so finding the layer there shows that CameraUI looked it up on
        // its own object.
        Assert.Same(camera.GetComponent<PostProcessLayer>(), camera.ppla);
        Assert.False(camera.ppla!.Enabled);
    }

    [Fact]
    public void The_options_switch_the_effects_through_CheckPostPros()
    {
        using var stage = SceneWithEffects(on: false);

        stage.Manager.eventos[FlagIndex.PostProcessing].done = true;
        CameraUI.instance!.CheckPostPros();
        // Effects() reads the last frame drawn, so a new one is needed before the switch can be
        // seen.
        stage.Host.Step();
        Assert.Equal(StackNames, stage.Effects());

        stage.Manager.eventos[FlagIndex.PostProcessing].done = false;
        CameraUI.instance!.CheckPostPros();
        stage.Host.Step();
        Assert.Empty(stage.Effects());
    }

    [Fact]
    public void Without_a_manager_the_volume_and_layer_stay_as_authored()
    {
        using var host = new Vantrel.Engine.Hosting.HeadlessHost();
        var o = new SceneObject("camera");
        var volume = o.AddComponent<PostProcessVolume>(v => v.profile = Stage.ScreenEffects);
        o.AddComponent<PostProcessLayer>();
        var cam = o.AddComponent<CameraUI>(c => c.ppl = volume);

        host.RunFrames(2);

        Assert.True(volume.Enabled);
        // The object does carry a layer; ppla staying null shows that the lookup is skipped when
        // there is no manager.
        Assert.Null(cam.ppla);
        Assert.Equal(StackNames, host.Backend.OfKind(DrawKind.PostEffect).Select(i => i.Effect));
    }

    [Fact]
    public void A_new_profile_changes_the_effects_drawn()
    {
        using var stage = SceneWithEffects(on: true);
        // Two effects instead of four, with vignette at 0.8 where the authored profile has 0.4, so
        // both the list and the strength tell the profiles apart.
        var dread = new PostProcessProfile("dread", new PostEffectSettings("vignette", 0.8f), new PostEffectSettings("color_grading", -0.1f));

        CameraUI.instance!.SetNewPostProccess(dread);
        stage.Host.Step();

        Assert.Equal(["vignette", "color_grading"], stage.Effects());
        Assert.Equal(0.8f, stage.Frame().First(i => i.Effect == "vignette").Parameters![0]);
    }

    [Fact]
    public void The_camera_hands_itself_to_the_filter_canvas_when_its_scene_starts()
    {
        using var stage = SceneWithEffects(on: false);
        // Kept from scene 10 so that the canvas of scene 12 can be shown to hold a different
        // camera.
        var first = VHS_Canvas.instance!.Camera;
        Assert.Same(CameraUI.instance!.GetComponent<Camera>(), first);

        stage.Go(12).Host.Step();

        Assert.NotSame(first, VHS_Canvas.instance!.Camera);
        Assert.Same(CameraUI.instance!.GetComponent<Camera>(), VHS_Canvas.instance.Camera);
    }

    /// <summary>
    /// Columns are the platform, whether CallShakeBoth is used, and whether a shake is expected.
    /// Only CallShake on android and ios expects none.
    /// </summary>
    public static TheoryData<plataforma, bool, bool> Shakes => new()
    {
        { plataforma.windows, false, true },
        { plataforma.macos, false, true },
        { plataforma.android, false, false },
        { plataforma.ios, false, false },
        { plataforma.android, true, true },
        { plataforma.ios, true, true },
        { plataforma.windows, true, true },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void CallShake_shakes_on_the_desktop_only_and_CallShakeBoth_everywhere(plataforma platform, bool both, bool shakes)
    {
        using var stage = SceneWithEffects(on: false, platform);
        var camera = CameraUI.instance!;
        var rest = camera.Transform.Position;

        if (both)
            camera.CallShakeBoth();
        else
            camera.CallShake();
        // The shake clip lasts 0.3 s and is near its key of (0.2, -0.1) at 0.1 s, so the camera is
        // clearly off its rest position. The later 0.5 s takes it past the end, back to a zero
        // offset.
        stage.Host.RunSeconds(0.1f);
        var during = camera.Transform.Position;

        Assert.Equal(shakes, during != rest);
        Assert.Equal(shakes, stage.World.Log.Contains("camera shake called"));
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void A_shake_asked_for_again_starts_over()
    {
        using var stage = SceneWithEffects(on: false);
        var camera = CameraUI.instance!;
        camera.CallShakeBoth();
        // Longer than the 0.3 s clip, so the first shake has played out. The second call has to
        // play the state from its beginning, or the camera would still be at rest 0.1 s later.
        stage.Host.RunSeconds(0.5f);

        camera.CallShakeBoth();
        stage.Host.RunSeconds(0.1f);

        Assert.NotEqual(new Vector3(0, 0, -10), camera.Transform.Position);
        Assert.Equal(2, stage.World.Log.Count(l => l == "camera shake called"));
    }

    [Fact]
    public void Without_an_animator_the_shake_does_nothing_and_logs_nothing()
    {
        using var stage = SceneWithEffects(on: false, animator: false);

        CameraUI.instance!.CallShakeBoth();
        stage.Host.RunSeconds(0.1f);

        Assert.DoesNotContain("camera shake called", stage.World.Log);
        // The rest position comes from the rig, the camera's parent, which stands at z = -10.
        Assert.Equal(new Vector3(0, 0, -10), CameraUI.instance.Transform.Position);
    }
}
