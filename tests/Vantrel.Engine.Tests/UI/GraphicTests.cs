/*
 * Tests what text, images, canvas groups and masks hand to the draw list. A test places objects in
 * a UiScene with screen rectangles, steps it, and looks up the drawn items by their source name.
 * ScreenBox turns an item's matrix back into a screen rectangle and Near compares it within
 * rounding. Most expectations pair that box with the part of the picture shown, where v counts
 * down from the top. The mask test also needs the event system, because it clicks.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class GraphicTests
{
    private static readonly Sprite Bar = Sprite.FromArt("art/ui/bar.svg", 200, 100);

    /// <summary>
    /// Transforms two opposite corners of the unit square and sorts them, so a matrix that flips an
    /// axis still gives a positive size. It holds for unrotated items, since two corners do not
    /// bound a rotated one.
    /// </summary>
    private static RectF ScreenBox(in DrawItem it)
    {
        var a = Vector2.Transform(Vector2.Zero, it.Matrix);
        var b = Vector2.Transform(Vector2.One, it.Matrix);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Compares to three decimals, because matrix and fraction arithmetic need not give exact
    /// floats.
    /// </summary>
    private static void Near(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// Returns a fixed, unlikely size and records its arguments, so a test can tell that the
    /// numbers came from here and what was asked.
    /// </summary>
    private sealed class StubMeasure : ITextRenderer
    {
        public List<(string Text, TextStyle Style, float MaxWidth)> Calls { get; } = [];

        public Vector2 Measure(string text, in TextStyle style, float maxWidth)
        {
            Calls.Add((text, style, maxWidth));
            return new Vector2(123, 45);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Text_items_keep_rich_tags_intact_and_say_whether_to_read_them(bool rich)
    {
        using var ui = new UiScene(eventSystem: false);
        const string line = "<b>Tavione</b> <color=#ff0000>tiene miedo</color> <size=40>!</size>";
        ui.At("Line", new RectF(100, 800, 1200, 200)).AddComponent<Text>(t =>
        {
            t.text = line;
            t.richText = rich;
            t.fontSize = 36;
            t.alignment = TextAlign.MiddleCenter;
            t.color = new Color(1, 1, 1, 0.5f);
        });
        ui.Step();
        var item = ui.Item("Line");
        Assert.Equal(DrawKind.Text, item.Kind);
        // The tags stay in the string in both cases; only Style.Rich tells the renderer whether to
        // interpret them.
        Assert.Equal(line, item.Text);
        Assert.Equal(rich, item.Style.Rich);
        Assert.Equal(36, item.Style.FontSize);
        Assert.Equal(TextAlign.MiddleCenter, item.Style.Align);
        // The item carries the size of its box, not the measured size of the text.
        Assert.Equal(new Vector2(1200, 200), item.Size);
        Assert.Equal(0.5f, item.Color.A, 3);
    }

    [Fact]
    public void Preferred_size_comes_from_the_platform_text_renderer()
    {
        using var ui = new UiScene(eventSystem: false);
        var stub = new StubMeasure();
        ui.World.Services.TextRenderer = stub;
        var text = ui.At("Label", new RectF(0, 0, 300, 50)).AddComponent<Text>(t => { t.text = "<i>Hola</i>"; t.fontSize = 20; });
        // Reading the width makes the first measuring call and reading the height the second, so
        // the order of these two lines fixes the Calls indexes below.
        Assert.Equal(123, text.preferredWidth);
        Assert.Equal(45, text.preferredHeight);
        Assert.Equal("<i>Hola</i>", stub.Calls[0].Text);
        Assert.True(stub.Calls[0].Style.Rich);
        // The height depends on wrapping, so it is measured against the box's width of 300.
        Assert.Equal(300, stub.Calls[1].MaxWidth);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_the_box()
    {
        using var ui = new UiScene(eventSystem: false);
        // The headless measurer gives 0.5 em a letter and 1.2 em a line: ten letters fit 200 wide up to size 40.
        var text = ui.At("Title", new RectF(0, 0, 200, 60)).AddComponent<Text>(t =>
        {
            t.text = "abcdefghij";
            t.wrap = false;
            t.bestFit = true;
            t.minSize = 10;
            t.maxSize = 80;
        });
        ui.Step();
        // Ten letters take 5 times the font size, so 200 / 5 = 40. A line is then 48 high, within
        // 60, so the width is the limit.
        Assert.Equal(40, ui.Item("Title").Style.FontSize);
        // Twenty letters take 10 times the font size, so the new text must bring the size down to
        // 20.
        text.text = "abcdefghijklmnopqrst";
        ui.Step();
        Assert.Equal(20, ui.Item("Title").Style.FontSize);
    }

    /// <summary>
    /// The box is 200 x 100 at (100, 100). A quarter from the right is 50 wide, starts at 300 - 50
    /// = 250 and shows the picture from u 0.75. Three tenths from the bottom is 30 high, starts at
    /// 200 - 30 = 170 and shows it from v 0.7. Box and picture are cut alike, so the picture is
    /// cropped, not squeezed.
    /// </summary>
    [Theory]
    // fill method, origin, amount -> the drawn box on screen and the part of the picture shown
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25, 100, 100, 50, 100, 0, 0, 0.25, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25, 250, 100, 50, 100, 0.75, 0, 0.25, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.3, 100, 170, 200, 30, 0, 0.7, 1, 0.3)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.3, 100, 100, 200, 30, 0, 0, 1, 0.3)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.0, 100, 100, 200, 100, 0, 0, 1, 1)]
    public void Filled_images_show_the_amount_from_their_origin(FillMethod method, FillOrigin origin, double amount,
        double x, double y, double w, double h, double u, double v, double uw, double vh)
    {
        using var ui = new UiScene(eventSystem: false);
        var img = ui.At("Fear", new RectF(100, 100, 200, 100)).AddComponent<Image>(i =>
        {
            i.sprite = Bar;
            i.type = ImageType.Filled;
            i.fillMethod = method;
            i.fillOrigin = origin;
            i.fillAmount = (float)amount;
        });
        ui.Step();
        var item = ui.Item("Fear");
        Assert.Equal(DrawKind.Sprite, item.Kind);
        Assert.Same(Bar.Texture, item.Texture);
        Near(new RectF((float)x, (float)y, (float)w, (float)h), ScreenBox(item));
        Near(new RectF((float)u, (float)v, (float)uw, (float)vh), item.Uv);

        // Without a sprite the image becomes a plain rectangle, but it must be cut to the same
        // filled box.
        img.sprite = null;
        ui.Step();
        Assert.Equal(DrawKind.Rect, ui.Item("Fear").Kind);
        Near(new RectF((float)x, (float)y, (float)w, (float)h), ScreenBox(ui.Item("Fear")));
    }

    [Fact]
    public void An_empty_bar_draws_nothing_and_the_amount_stays_within_0_and_1()
    {
        using var ui = new UiScene(eventSystem: false);
        var img = ui.At("Breath", new RectF(0, 0, 100, 10)).AddComponent<Image>(i => i.type = ImageType.Filled);
        img.fillAmount = -3;
        ui.Step();
        Assert.Equal(0, img.fillAmount);
        // At amount 0 the item is left out of the frame altogether instead of being drawn with no
        // width.
        Assert.DoesNotContain(ui.Frame, i => i.Source == "Breath");
        img.fillAmount = 7;
        // Read without a step in between, so the limit must not wait for the next frame.
        Assert.Equal(1, img.fillAmount);
    }

    [Fact]
    public void Sliced_images_keep_their_corners_and_stretch_the_rest()
    {
        using var ui = new UiScene(eventSystem: false);
        ui.At("Frame", new RectF(100, 100, 300, 200)).AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromArt("art/ui/frame.svg", 100, 100);
            i.type = ImageType.Sliced;
            // The left and right borders are both 10 and the top and bottom both 20, so this test
            // does not depend on the order of the four components.
            i.border = new Vector4(10, 20, 10, 20);
        });
        ui.Step();
        var parts = ui.Frame.Where(i => i.Source == "Frame").ToArray();
        // Three columns by three rows: four corners, four edges and the centre.
        Assert.Equal(9, parts.Length);
        // Bottom-left corner: 10 wide, 20 high, the bottom-left tenth-by-fifth of the picture.
        var bottomLeft = parts.Single(p => ScreenBox(p) is { X: 100, Y: 280 });
        Near(new RectF(100, 280, 10, 20), ScreenBox(bottomLeft));
        Near(new RectF(0, 0.8f, 0.1f, 0.2f), bottomLeft.Uv);
        // The centre takes what the borders leave: 300 - 20 = 280 wide and 200 - 40 = 160 high. In
        // the 100 x 100 picture that is 0.8 by 0.6.
        var centre = parts.Single(p => ScreenBox(p) is { X: 110, Y: 120 });
        Near(new RectF(110, 120, 280, 160), ScreenBox(centre));
        Near(new RectF(0.1f, 0.2f, 0.8f, 0.6f), centre.Uv);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_the_box()
    {
        using var ui = new UiScene(eventSystem: false);
        // The pivot moves to the middle, so the position must name the box's centre: 200 right and
        // 200 down, with y growing upwards. The box still covers 100 to 300 both ways.
        var o = ui.At("Portrait", new RectF(100, 100, 200, 200));
        ((RectTransform)o.Transform).pivot = new Vector2(0.5f, 0.5f);
        ((RectTransform)o.Transform).anchoredPosition = new Vector2(200, -200);
        o.AddComponent<Image>(i => { i.sprite = Bar; i.preserveAspect = true; });
        ui.Step();
        // The picture is twice as wide as high, so 200 wide leaves 100 high, centred with 50 free
        // above and below.
        Near(new RectF(100, 150, 200, 100), ScreenBox(ui.Item("Portrait")));
    }

    [Fact]
    public void Raw_images_show_render_textures_and_images_without_art_are_rectangles()
    {
        using var ui = new UiScene(eventSystem: false);
        var target = new RenderTexture(640, 360);
        // Only the left half of the texture is asked for, and that rectangle must reach the item
        // unchanged.
        ui.At("Preview", new RectF(0, 0, 640, 360)).AddComponent<RawImage>(r => { r.texture = target; r.uvRect = new RectF(0, 0, 0.5f, 1); });
        ui.At("Shade", new RectF(0, 0, 10, 10)).AddComponent<Image>(i => i.color = new Color(0, 0, 0, 0.5f));
        ui.Step();
        var preview = ui.Item("Preview");
        Assert.Equal(DrawKind.Sprite, preview.Kind);
        Assert.Same(target, preview.Texture);
        Assert.Equal(new RectF(0, 0, 0.5f, 1), preview.Uv);
        var shade = ui.Item("Shade");
        Assert.Equal(DrawKind.Rect, shade.Kind);
        Assert.Equal(new Color(0, 0, 0, 0.5f), shade.Color);
    }

    [Fact]
    public void Canvas_groups_fade_everything_below_them()
    {
        using var ui = new UiScene(eventSystem: false);
        var panel = ui.At("Panel", new RectF(0, 0, 500, 500));
        panel.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        var inner = ui.At("Inner", new RectF(0, 0, 100, 100), panel.Transform);
        inner.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        inner.AddComponent<Image>(i => i.color = new Color(1, 1, 1, 0.8f));
        ui.At("Label", new RectF(0, 0, 100, 100), panel.Transform).AddComponent<Text>(t => t.text = "x");
        ui.Step();
        // The alphas of both groups and the image multiply: 0.5 x 0.5 x 0.8 = 0.2.
        Assert.Equal(0.2f, ui.Item("Inner").Color.A, 3);
        // The label lies under the outer group only, so it is halved once; for text the fade is
        // read from the style's colour.
        Assert.Equal(0.5f, ui.Item("Label").Style.Color.A, 3);
    }

    [Fact]
    public void Masks_clip_what_lies_below_and_leave_out_what_lies_outside()
    {
        using var ui = new UiScene();
        var viewport = ui.At("Viewport", new RectF(100, 100, 200, 200));
        viewport.AddComponent<Image>();
        // Hiding the mask's own graphic must not stop it from clipping, so the viewport is missing
        // from the frame but its rectangle still limits the children.
        viewport.AddComponent<Mask>(m => m.showMaskGraphic = false);
        // Children are placed from the viewport's top-left corner.
        ui.Button("Inside", new RectF(20, 20, 50, 50), viewport.Transform);
        // Spans x 250 to 350 on screen, while the viewport ends at 300, so the button is half
        // visible.
        var across = ui.Button("Across", new RectF(150, 20, 100, 50), viewport.Transform);
        var clicks = 0;
        across.onClick.AddListener(() => clicks++);
        ui.Button("Outside", new RectF(300, 300, 50, 50), viewport.Transform);
        ui.At("Label", new RectF(20, 150, 300, 100), viewport.Transform).AddComponent<Text>(t => t.text = "partly hidden");
        ui.Step();

        Assert.DoesNotContain(ui.Frame, i => i.Source is "Viewport" or "Outside");
        var clip = new RectF(100, 100, 200, 200);
        // Even a child that lies wholly inside carries the viewport's full rectangle as its clip.
        Assert.Equal(clip, ui.Item("Inside").Clip);
        Assert.Equal(clip, ui.Item("Across").Clip);
        Assert.Equal(clip, ui.Item("Label").Clip);

        ui.Click(new Vector2(330, 140)); // on the part the mask hides
        Assert.Equal(0, clicks);
        ui.Click(new Vector2(280, 140));
        Assert.Equal(1, clicks);
    }
}
