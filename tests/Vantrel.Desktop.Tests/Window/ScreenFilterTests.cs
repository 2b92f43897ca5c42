/*
 * Draws one fixed test card through the screen effects and checks what each does to known areas of
 * it. Card fills the list, Shot adds the given effects after it in order and returns the capture,
 * and the tests compare areas with a plain shot or with the card's known colours. The sample
 * points are tied to the rectangles below, so moving an area means checking the coordinates in the
 * tests. Brightness and Spread turn pixels into numbers where a single colour is not enough.
 */
using System.Numerics;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>
/// The screen filters and screen effects drawn for real. A test card (flat grey, a red and white edge, a
/// lamp on a dark ground, a black and white edge near the border, colour bars) is drawn with and without
/// the effect; each test checks what its effect is for. Every picture is saved under shots/ for review.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenFilterTests
{
    /// <summary>
    /// The five areas tile the 1920 by 1080 reference screen: grey up to x 600, red and white above
    /// the dark ground up to x 1400, and the bars from there to the right border.
    /// </summary>
    private static readonly RectF Grey = new(0, 0, 600, 1080);
    private static readonly RectF Red = new(600, 0, 400, 500);
    private static readonly RectF White = new(1000, 0, 400, 500);
    private static readonly RectF Dark = new(600, 500, 800, 580);
    /// <summary>
    /// The middle of the dark ground, which spans x 600 to 1400 and y 500 to 1080, so the glow has
    /// dark on all sides.
    /// </summary>
    private static readonly Vector2 Lamp = new(1000, 790);
    private static readonly RectF Bars = new(1400, 0, 520, 1080);

    private static void Card(DrawList list)
    {
        Screen.Clear(list, Color.Black);
        list.AddRect(Grey, new Color(0.5f, 0.5f, 0.5f));
        list.AddRect(Red, new Color(0.85f, 0.1f, 0.1f));
        list.AddRect(White, Color.White);
        list.AddRect(Dark, Color.FromBytes(0x22, 0x1c, 0x42));
        list.AddEllipse(new RectF(Lamp.X - 30, Lamp.Y - 30, 60, 60), Color.FromBytes(0xff, 0xd5, 0x40));
        Color[] bars = [new(1, 1, 1), new(1, 1, 0), new(0, 1, 1), new(0, 1, 0), new(1, 0, 1), new(1, 0, 0), new(0, 0, 1), new(0, 0, 0)];
        // Eight bars of 135 fill the height of 1080 exactly; another number of colours needs
        // another bar height.
        for (var i = 0; i < bars.Length; i++)
            list.AddRect(new RectF(Bars.X, i * 135, Bars.Width, 135), bars[i]);
    }

    private static WindowCapture Shot(GameWindow window, string? save, params PostEffectSettings[] effects) =>
        Screen.Draw(window, list =>
        {
            Card(list);
            // Effects are added after the whole card, so they work on the finished picture, each
            // on the result of the one before.
            foreach (var e in effects)
                e.AddTo(list, null);
        }, save: save);

    private static double Brightness((byte R, byte G, byte B, byte A) p) => (p.R + p.G + p.B) / 3.0;

    /// <summary>
    /// Standard deviation over the whole set: 100, 110 and 120 have mean 110 and squared distances
    /// 100, 0 and 100, which gives about 8.2. An empty input throws in Average.
    /// </summary>
    private static double Spread(IEnumerable<double> values)
    {
        var v = values.ToArray();
        var mean = v.Average();
        return Math.Sqrt(v.Select(x => (x - mean) * (x - mean)).Average());
    }

    public static TheoryData<string> Looks => new() { "vhs", "pink", "purple", "noise", "scanlines", "bloom", "color_grading", "chromatic_aberration" };

    [DisplayTheory]
    [MemberData(nameof(Looks))]
    public void Each_look_compiles_changes_the_picture_and_keeps_it_opaque(string effect)
    {
        using var window = Screen.Open();
        var plain = Shot(window, "card_plain.png");
        // Colour grading gets explicit values, while the other looks run with an empty parameter
        // list.
        var settings = new PostEffectSettings(effect) { parameters = effect == "color_grading" ? [0.1f, 1.1f, 1.2f, 0.2f, 0f] : [] };

        var shot = Shot(window, $"card_{effect}.png", settings);

        // An effect that was refused would be skipped and leave the plain card, so this and the
        // count are checked before the pixels.
        Assert.DoesNotContain(effect, window.Renderer.Effects.Refused);
        Assert.Equal(1, window.Renderer.LastFrame.Effects);
        var changed = 0;
        // Every fourth pixel both ways gives 320 * 180 = 57600 samples at 1280 by 720. All of them
        // must be opaque, but one visible change is enough.
        for (var y = 0; y < shot.Height; y += 4)
            for (var x = 0; x < shot.Width; x += 4)
            {
                var a = shot.Pixel(x, y);
                var b = plain.Pixel(x, y);
                Assert.Equal(255, a.A);
                // The channel differences are summed, and up to 12 in total still counts as
                // unchanged.
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 12)
                    changed++;
            }
        Assert.True(changed > 0, $"{effect} left the picture as it was");
    }

    [DisplayTheory]
    [InlineData("pink")]
    [InlineData("purple")]
    public void The_tints_turn_grey_into_their_own_colour_and_amount_0_keeps_it(string effect)
    {
        using var window = Screen.Open();
        // Reference (300, 540) is the centre of the grey block, which reads 128 in all channels
        // without a tint.
        var tinted = Screen.At(Shot(window, null, new PostEffectSettings(effect, 1f)), 300, 540);
        var untouched = Screen.At(Shot(window, null, new PostEffectSettings(effect, 0f)), 300, 540);

        Screen.AssertColor(untouched, 128, 128, 128, 2);
        // The order of the channels tells the tints apart: pink needs red over blue over green,
        // purple needs blue over red over green.
        if (effect == "pink")
            Assert.True(tinted.R > tinted.B + 20 && tinted.B > tinted.G + 10, $"pink grey is {tinted}");
        else
            Assert.True(tinted.B > tinted.R + 25 && tinted.R > tinted.G + 10, $"purple grey is {tinted}");
    }

    [DisplayFact]
    public void Grain_speckles_flat_grey_and_moves_from_frame_to_frame()
    {
        using var window = Screen.Open();
        var first = Shot(window, null, new PostEffectSettings("noise", 0.15f, 1.5f));
        // Lets some time pass between the two shots, since the test expects the grain to differ
        // from one to the other.
        Thread.Sleep(60);
        var second = Shot(window, null, new PostEffectSettings("noise", 0.15f, 1.5f));

        // A grid of 20 by 20 points, x 50 to 525 and y 100 to 860, which stays inside the grey
        // block, so the spread comes from the grain and not from the card.
        var samples = Enumerable.Range(0, 400).Select(i => Brightness(Screen.At(first, 50 + i % 20 * 25, 100 + i / 20 * 40))).ToList();
        var spread = Spread(samples);
        // The lower bound proves there are speckles and the upper one keeps them mild. The average
        // must stay within 18 of the original 128, so the grain may not lighten or darken the
        // picture much.
        Assert.InRange(spread, 4, 40);
        Assert.InRange(samples.Average(), 110, 146);
        // Steps of 2.5 reference units are about 1.7 window pixels, so the 200 points, x 40 to
        // 537.5, hit different pixels. More than half must change.
        var moved = Enumerable.Range(0, 200).Count(i => Screen.At(first, 40 + i * 2.5f, 300) != Screen.At(second, 40 + i * 2.5f, 300));
        Assert.True(moved > 100, $"only {moved} of 200 grains changed");
    }

    [DisplayFact]
    public void Scanlines_darken_every_few_rows_of_flat_grey()
    {
        using var window = Screen.Open();
        // The rows are then read as raw window pixels, because mapping through At could skip or
        // repeat rows. Pixel x 200 is reference x 300, inside the grey.
        var shot = Shot(window, null, new PostEffectSettings("scanlines", 0.5f, 4f));

        // Down one column of window pixels: the rows rise and fall with the lines.
        var column = Enumerable.Range(100, 24).Select(y => Brightness(shot.Pixel(200, y))).ToList();
        Assert.True(column.Max() - column.Min() > 25, $"rows {string.Join(",", column)}");
        // Of the 24 rows, 3 to 16 must be clearly darker than the brightest, so the pattern has
        // both dark and light rows.
        var dark = column.Count(v => v < column.Max() - 25);
        Assert.InRange(dark, 3, 16);
    }

    [DisplayFact]
    public void The_tape_smears_colour_to_the_right_of_an_edge()
    {
        using var window = Screen.Open();
        var plain = Shot(window, null);
        var tape = Shot(window, "card_vhs_bleed.png", new PostEffectSettings("vhs", 1f, 0f, 8f, 0f));

        // Just right of the red and white edge, halfway down the red block.
        var x = Red.XMax + 4;
        // Reference x 1004 is window pixel 669, just past the edge at 666.7. The plain shot must
        // be pure white there, so the red found in the other shot comes from the effect.
        var before = Screen.At(plain, x, 250);
        var after = Screen.At(tape, x, 250);
        Screen.AssertColor(before, 255, 255, 255, 2);
        Assert.True(after.R - after.G > 25, $"no red fringe: {after}");
        // Brightness stays sharper than colour: the white block is still light there.
        Assert.True(Brightness(after) > 150, $"edge too dark: {after}");
    }

    [DisplayFact]
    public void Bloom_lights_the_dark_around_a_lamp_but_not_far_away()
    {
        using var window = Screen.Open();
        var plain = Shot(window, null);
        var glow = Shot(window, "card_bloom.png", new PostEffectSettings("bloom", 0.7f, 1f, 20f));

        // The lamp's radius is 30, so this point lies 15 units outside it, on the dark ground.
        var near = new Vector2(Lamp.X + 45, Lamp.Y);
        Assert.True(Brightness(Screen.At(glow, near.X, near.Y)) > Brightness(Screen.At(plain, near.X, near.Y)) + 8, "no glow beside the lamp");
        // Near the bottom left corner of the dark ground, about 440 units from the lamp, the
        // colour must stay that of the card.
        Screen.AssertColor(Screen.At(glow, Dark.X + 40, Dark.YMax - 40), 0x22, 0x1c, 0x42, 3);
    }

    [DisplayFact]
    public void Chromatic_aberration_splits_edges_near_the_border_only()
    {
        using var window = Screen.Open();
        var split = Shot(window, "card_chromatic.png", new PostEffectSettings("chromatic_aberration", 0.01f));

        // Across the bars' edge near the right border, red and blue land apart; the grey middle stays grey.
        var fringe = Enumerable.Range(0, 30).Select(i => Screen.At(split, 1600, 130 + i)).Any(p => Math.Abs(p.R - p.B) > 60);
        Assert.True(fringe, "no colour fringe at the edge of the frame");
        var middle = Screen.At(split, 300, 540);
        Screen.AssertColor(middle, 128, 128, 128, 3);
    }

    [DisplayFact]
    public void Colour_grading_drains_colour_at_saturation_0_and_brightens_with_exposure()
    {
        using var window = Screen.Open();
        // The first value at 0 must pull the red block's channels together, while the shot below
        // raises the third to 1 and must lift the grey from 128 to above 160.
        var grey = Screen.At(Shot(window, null, new PostEffectSettings("color_grading", 0f, 1f, 0f, 0f, 0f)), 800, 250);
        var brighter = Screen.At(Shot(window, null, new PostEffectSettings("color_grading", 1f, 1f, 1f, 0f, 0f)), 300, 540);

        Assert.True(Math.Abs(grey.R - grey.G) < 4 && Math.Abs(grey.G - grey.B) < 4, $"red not drained: {grey}");
        Assert.True(Brightness(brighter) > 160, $"exposure +1 gave {brighter}");
    }

    [DisplayFact]
    public void Every_filter_and_the_screen_effects_together()
    {
        using var window = Screen.Open();
        Shot(window, "card_everything.png",
            new PostEffectSettings("bloom", 0.82f, 0.9f, 18f), new PostEffectSettings("vignette", 0.42f, 0.38f),
            new PostEffectSettings("color_grading", 0.05f, 1.07f, 1.08f, 0.1f, 0.02f), new PostEffectSettings("chromatic_aberration", 0.0016f),
            new PostEffectSettings("pink", 0.85f), new PostEffectSettings("purple", 0.85f), new PostEffectSettings("vhs", 1f, 2.2f, 5f, 1f),
            new PostEffectSettings("noise", 0.13f, 1.6f), new PostEffectSettings("scanlines", 0.45f, 4f));

        // The colours are not checked here: all nine passes must run in one frame with none
        // refused, and the saved picture shows the mix.
        Assert.Equal(9, window.Renderer.LastFrame.Effects);
        Assert.Empty(window.Renderer.Effects.Refused);
    }
}
