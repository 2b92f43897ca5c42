/*
 * Checks which full-screen effects reach the headless backend, in what order and under which
 * source name. A test builds scene objects carrying a layer, volumes or screen effects, then calls
 * Effects, which steps the host once and reads back the effect names that were drawn. Changes to
 * priority or enabled state therefore show only after another Effects call. xUnit creates the
 * class anew for each test, so the host is not shared between tests and Dispose ends it.
 */
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class PostProcessTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static readonly PostProcessProfile Soft = new("soft", new PostEffectSettings("bloom", 0.5f), new PostEffectSettings("vignette", 0.3f));
    /// <summary>
    /// The vignette is switched off here, so only color_grading can come from this profile.
    /// </summary>
    private static readonly PostProcessProfile Harsh = new("harsh", new PostEffectSettings("vignette", 0.9f) { enabled = false }, new PostEffectSettings("color_grading", -1f));

    /// <summary>
    /// Advances one step before reading, so asserting twice also moves the world on twice.
    /// </summary>
    private List<string> Effects()
    {
        host.Step();
        return [.. host.Backend.OfKind(DrawKind.PostEffect).Select(i => i.Effect!)];
    }

    [Fact]
    public void A_layer_draws_the_highest_priority_volume_skipping_disabled_settings()
    {
        var camera = new SceneObject("camera");
        camera.AddComponent<PostProcessLayer>();
        var soft = new SceneObject("soft").AddComponent<PostProcessVolume>(v => v.profile = Soft);
        Assert.Equal(["bloom", "vignette"], Effects());

        // Priority 1 beats the first volume. The winner replaces the other's effects instead of
        // adding to them, so bloom disappears too.
        var harsh = new SceneObject("harsh").AddComponent<PostProcessVolume>(v =>
        {
            v.profile = Harsh;
            v.priority = 1;
        });
        Assert.Equal(["color_grading"], Effects());
        Assert.All(host.Backend.OfKind(DrawKind.PostEffect), i => Assert.Equal("harsh", i.Source));

        // With the winner off, the lower volume takes over again; with both off nothing is left to
        // draw.
        harsh.Enabled = false;
        Assert.Equal(["bloom", "vignette"], Effects());
        soft.Enabled = false;
        Assert.Empty(Effects());
    }

    [Fact]
    public void Without_an_enabled_layer_no_volume_shows()
    {
        var layer = new SceneObject("camera").AddComponent<PostProcessLayer>();
        new SceneObject("soft").AddComponent<PostProcessVolume>(v => v.profile = Soft);

        layer.Enabled = false;

        Assert.Empty(Effects());
    }

    [Fact]
    public void A_screen_effect_shows_while_its_object_is_active_in_its_phase_and_order()
    {
        var late = new SceneObject("late");
        late.AddComponent<ScreenEffect>(e =>
        {
            e.settings = new PostEffectSettings("scanlines", 0.4f, 4f);
            e.drawOrder = 20;
        });
        // Created second but given the lower drawOrder, so 10 before 20 must decide the order
        // rather than creation.
        var early = new SceneObject("early");
        early.AddComponent<ScreenEffect>(e =>
        {
            e.settings = new PostEffectSettings("pink", 0.8f) { color = Color.Red };
            e.drawOrder = 10;
        });
        Assert.Equal(["pink", "scanlines"], Effects());
        var pink = host.Backend.OfKind(DrawKind.PostEffect).First();
        Assert.Equal((Color.Red, 0.8f, "early"), (pink.Color, pink.Parameters![0], pink.Source));

        early.SetActive(false);
        Assert.Equal(["scanlines"], Effects());
    }
}
