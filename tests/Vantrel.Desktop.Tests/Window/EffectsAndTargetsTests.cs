/*
 * Checks post effects, render textures and 3D passes by the pixels that end up in a real window.
 * The drawing tests open a window and pass a list-building callback to Screen.Draw, which presents
 * it for some frames and returns a picture of the last one. Screen.At reads that picture in 1920
 * by 1080 reference coordinates. The renderer's frame counters describe the last frame presented,
 * so those asserts must come after the draw.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the window tests that share this
/// name do not overlap.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EffectsAndTargetsTests
{
    [DisplayFact]
    public void A_post_effect_changes_what_was_drawn_before_it_only()
    {
        using var window = Screen.Open();
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, new Color(1, 0, 0));
            // Blue covers x 0 to 960 and the right half stays red, so one frame shows the effect
            // on two colours.
            list.AddRect(new RectF(0, 0, 960, 1080), new Color(0, 0, 1));
            list.AddPostEffect("grayscale");
            // Drawn after the effect: keeps its colour.
            list.AddRect(new RectF(1500, 400, 200, 200), new Color(0, 1, 0));
        }, save: "effect_grayscale.png");
        var left = Screen.At(capture, 480, 540);
        var right = Screen.At(capture, 1200, 540);
        Assert.True(Math.Abs(left.R - left.B) < 3 && Math.Abs(left.G - left.B) < 3, $"left not grey: {left}");
        // The grey is weighted by brightness: blue gives 0.114 * 255 = 29 and red 0.299 * 255 =
        // 76. A plain average of the channels would give 85 for both and fail.
        Screen.AssertColor(left, 29, 29, 29, 4);
        Screen.AssertColor(right, 76, 76, 76, 4);
        Screen.AssertColor(Screen.At(capture, 1600, 500), 0, 255, 0);
        Assert.Equal(1, window.Renderer.LastFrame.Effects);
    }

    [DisplayFact]
    public void Effect_parameters_and_chains_apply_in_order()
    {
        using var window = Screen.Open();
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, new Color(1, 1, 1));
            list.AddPostEffect("vignette", 1f, 0.2f);
            list.AddPostEffect("grayscale", 0.5f);
        }, save: "effect_vignette.png");
        var centre = Screen.At(capture, 960, 540);
        // Reference (10, 10) is window pixel (6, 6) at 1280 by 720, well inside the darkened
        // border, where the cleared white would read 255.
        var corner = Screen.At(capture, 10, 10);
        Screen.AssertColor(centre, 255, 255, 255, 3);
        Assert.True(corner.R < 40, $"corner {corner}");
        Assert.Equal(2, window.Renderer.LastFrame.Effects);
    }

    [DisplayFact]
    public void An_unknown_effect_is_skipped_and_reported_once()
    {
        using var window = Screen.Open();
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, new Color(0, 0, 1));
            // Three frames ask for the missing name. The blue must come through untouched and the
            // effect count stay at 0 while the name lands in Refused.
            list.AddPostEffect("no-such-filter");
        }, frames: 3);
        Screen.AssertColor(Screen.At(capture, 960, 540), 0, 0, 255);
        Assert.Contains("no-such-filter", window.Renderer.Effects.Refused);
        Assert.Equal(0, window.Renderer.LastFrame.Effects);
    }

    [DisplayFact]
    public void Every_effect_in_the_table_compiles()
    {
        using var window = Screen.Open();
        // Walks the table itself, so an effect added there is covered without a change here.
        foreach (var name in Vantrel.Desktop.Rendering.PostEffects.Table.Keys)
            Assert.NotNull(window.Renderer.Effects.Get(name));
    }

    [DisplayFact]
    public void A_render_texture_keeps_its_drawing_upright_and_shows_as_a_sprite()
    {
        using var window = Screen.Open();
        var target = new RenderTexture(256, 256);
        var capture = Screen.Draw(window, list =>
        {
            // Add returns a reference to the new entry, so setting Target through the ref local
            // changes the entry in the list.
            ref var begin = ref list.Add(DrawKind.BeginTarget);
            begin.Target = target;
            Screen.Clear(list, new Color(0, 1, 0));
            // Reference space is scaled onto the texture: the top half of the screen is its top half.
            list.AddRect(new RectF(0, 0, 1920, 540), new Color(0, 0, 1));
            // Runs an effect pass while the texture is the target. Amount 0 keeps the colours, so
            // the blue and green checks below also show that this pass does not turn the picture
            // over.
            list.AddPostEffect("grayscale", 0f);
            list.Add(DrawKind.EndTarget);
            Screen.Clear(list, new Color(0, 0, 0));
            Screen.Sprite(list, target, new RectF(100, 100, 800, 800));
        }, save: "render_target.png");
        // The sprite spans y 100 to 900 and its halves meet at 500, so y 300 must be the blue top
        // and y 700 the green bottom. An upside-down texture would swap them.
        Screen.AssertColor(Screen.At(capture, 500, 300), 0, 0, 255);
        Screen.AssertColor(Screen.At(capture, 500, 700), 0, 255, 0);
        Screen.AssertColor(Screen.At(capture, 1400, 500), 0, 0, 0);
    }

    [DisplayFact]
    public void Unbalanced_targets_do_not_break_the_frame()
    {
        using var window = Screen.Open();
        var target = new RenderTexture(64, 64);
        var capture = Screen.Draw(window, list =>
        {
            // This end has no begin before it, and the begin below has no end. The blue clear
            // belongs to the texture, so the window must stay yellow, even on a frame that follows
            // one with an open target.
            list.Add(DrawKind.EndTarget);
            Screen.Clear(list, new Color(1, 1, 0));
            ref var begin = ref list.Add(DrawKind.BeginTarget);
            begin.Target = target;
            Screen.Clear(list, new Color(0, 0, 1));
        }, frames: 3);
        Screen.AssertColor(Screen.At(capture, 960, 540), 255, 255, 0);
    }

    [DisplayFact]
    public void A_lit_mesh_shows_through_the_perspective_camera_and_fades_into_fog()
    {
        using var window = Screen.Open();
        var cube = Cube();
        var material = new Material { Color = new Color(1, 0.5f, 0.25f) };
        var fogColor = new Color(0.2f, 0.3f, 0.4f);
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, Color.White);
            ref var cam = ref list.Add(DrawKind.Camera3D);
            // The eye is 5 units from the origin with a 60 degree view. A point's screen offset is
            // therefore side / depth / tan(30°) * 540, where 540 is half the reference height; the
            // checks below use this.
            cam.View = new CameraView3D(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY, 60, 0.1f, 200, fogColor, true,
                fogColor, 0.01f, new Vector3(0, 0, -1), new Color(0.2f, 0.2f, 0.2f));
            ref var near = ref list.Add(DrawKind.Mesh);
            near.Mesh = cube;
            near.Material = material;
            // Seen from +z looking back at the origin, the engine's +x lies on the screen's left.
            near.World = Matrix4x4.CreateTranslation(1.2f, 0, 0);
            // The same cube far away and to the right: almost all fog.
            ref var far = ref list.Add(DrawKind.Mesh);
            far.Mesh = cube;
            far.Material = material;
            // Scale comes first, so it enlarges the cube about its own centre. In the other order
            // the translation would be multiplied by 20 too.
            far.World = Matrix4x4.CreateScale(20) * Matrix4x4.CreateTranslation(-60, 0, -150);
            list.Add(DrawKind.End3D);
            list.AddRect(new RectF(0, 0, 100, 100), new Color(1, 0, 1));
        }, save: "mesh_fog.png");
        // The face towards the camera and the light is fully lit.
        Screen.AssertColor(Screen.At(capture, 960 - 1.2f / 5 / MathF.Tan(MathF.PI / 6) * 540, 540), 254, 127, 63, 8);
        // Depth is 150 + 5 = 155, so the centre lies 60 / 155 / 0.577 * 540 = 362 right of the
        // middle, near x 1322. The fog colour is 0.2 * 255 = 51 and 0.4 * 255 = 102; the wide
        // tolerance leaves room for some of the cube's own colour.
        var farPixel = Screen.At(capture, 960 + 60f / 155 / MathF.Tan(MathF.PI / 6) * 540, 540);
        Assert.True(Math.Abs(farPixel.R - 51) < 30 && Math.Abs(farPixel.B - 102) < 30, $"far cube {farPixel}");
        // No mesh covers this corner, so it shows the pass's own background: the fog colour, not
        // the white cleared before it.
        Screen.AssertColor(Screen.At(capture, 1900, 1000), 51, 77, 102, 3);
        Screen.AssertColor(Screen.At(capture, 50, 50), 255, 0, 255);
        Assert.Equal(2, window.Renderer.LastFrame.Meshes);
    }

    [DisplayFact]
    public void A_pass_that_keeps_the_colour_draws_over_the_2d_frame()
    {
        using var window = Screen.Open();
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, new Color(0, 0.5f, 0));
            ref var cam = ref list.Add(DrawKind.Camera3D);
            // The false here, where the fog test passes true, keeps the green already drawn, which
            // the second check reads at a point outside the cube.
            cam.View = new CameraView3D(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY, 60, 0.1f, 100, Color.Black, false,
                Color.Black, 0, Vector3.Zero, Color.White);
            ref var m = ref list.Add(DrawKind.Mesh);
            m.Mesh = Cube();
            m.Material = new Material { Color = new Color(1, 1, 0), Shader = "unlit" };
            m.World = Matrix4x4.Identity;
            list.Add(DrawKind.End3D);
        });
        Screen.AssertColor(Screen.At(capture, 960, 540), 255, 255, 0);
        Screen.AssertColor(Screen.At(capture, 100, 100), 0, 128, 0, 3);
    }

    // The engine's own unit cube, wound for its left-handed frame like every mesh the game draws.
    private static Mesh Cube() => Primitives.Box;
}
