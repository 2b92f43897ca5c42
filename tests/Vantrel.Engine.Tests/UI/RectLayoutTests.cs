/*
 * Checks how anchors, pivots, offsets, scale and rotation turn into rectangles on a 1920 by 1080
 * screen, and the order in which items are drawn. Tests set up RectTransforms, usually run a
 * frame, then compare both the reported rectangles and the box recovered from the drawn item's
 * matrix. Two coordinate systems meet here: screen rectangles run down from the top-left, while
 * anchored positions, offsets and canvas rectangles run up from the bottom-left. No event system
 * is created, as layout takes no input.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Takes doubles so that the data rows can use plain numbers such as .5.
    /// </summary>
    private static Vector2 V(double x, double y) => new((float)x, (float)y);

    /// <summary>
    /// The item's matrix maps the unit square to the screen, so its two opposite corners give the
    /// box. Taking minimum and maximum keeps the size positive after a turn, but the result is the
    /// true bounds only for quarter turns.
    /// </summary>
    private static RectF ScreenBox(in DrawItem it)
    {
        var a = Vector2.Transform(Vector2.Zero, it.Matrix);
        var b = Vector2.Transform(Vector2.One, it.Matrix);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Compares to three decimals, which absorbs float rounding from the matrix maths.
    /// </summary>
    private static void Near(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// Second row traced: the size is 1920 - 40 by 1080 - 20, so 1880 by 1060. The centre pivot
    /// lies at (960 + 10, 540 + 5) with y up, so left is 970 - 940 = 30 and the top is 545 + 530 =
    /// 1075, which is 5 down from the screen's top.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta  ->  screen rectangle (top-left, y down)
    [InlineData(0, 0, 1, 1, .5, .5, 0, 0, 0, 0, 0, 0, 1920, 1080)]            // fill the canvas
    [InlineData(0, 0, 1, 1, .5, .5, 10, 5, -40, -20, 30, 5, 1880, 1060)]      // stretched with margins, nudged right and up
    [InlineData(0, 1, 0, 1, 0, 1, 20, -30, 200, 100, 20, 30, 200, 100)]       // top-left corner
    [InlineData(1, 0, 1, 0, 1, 0, -10, 10, 300, 50, 1610, 1020, 300, 50)]     // bottom-right corner
    [InlineData(.5, .5, .5, .5, .5, .5, 0, 0, 100, 100, 910, 490, 100, 100)]  // centred
    [InlineData(0, 0, 1, 0, .5, 0, 0, 0, 0, 80, 0, 1000, 1920, 80)]           // a bar along the bottom edge
    [InlineData(.5, 1, .5, 1, .5, 1, 0, -40, 600, 90, 660, 40, 600, 90)]      // a title hanging from the top
    public void Anchors_and_pivot_place_the_rectangle_on_the_reference_screen(
        double minX, double minY, double maxX, double maxY, double px, double py, double ax, double ay, double sx, double sy,
        double x, double y, double w, double h)
    {
        using var ui = new UiScene(eventSystem: false);
        var o = new SceneObject("Box", ui.CanvasObject.Transform, ui: true);
        var rt = (RectTransform)o.Transform;
        rt.anchorMin = V(minX, minY);
        rt.anchorMax = V(maxX, maxY);
        rt.pivot = V(px, py);
        rt.anchoredPosition = V(ax, ay);
        rt.sizeDelta = V(sx, sy);
        o.AddComponent<Image>();
        ui.Step();

        var expected = new RectF((float)x, (float)y, (float)w, (float)h);
        Near(expected, rt.ScreenRect);
        Near(expected, ScreenBox(ui.Item("Box")));
        // Canvas space is y up from the bottom-left: the same box, flipped.
        Near(expected with { Y = 1080 - (float)y - (float)h }, rt.CanvasRect);
    }

    [Fact]
    public void Nested_controls_lay_out_inside_their_parents_and_report_canvas_positions()
    {
        using var ui = new UiScene(eventSystem: false);
        var panel = ui.At("Panel", new RectF(100, 50, 400, 300));
        // The inset values work out as left, bottom, right, top: 100 + 10 and 50 + 40 give the
        // corner (110, 90), and 400 - 40 by 300 - 60 gives 360 by 240.
        var inner = new SceneObject("Inner", panel.Transform, ui: true);
        ((RectTransform)inner.Transform).Inset(10, 20, 30, 40);
        var corner = new SceneObject("Corner", inner.Transform, ui: true);
        ((RectTransform)corner.Transform).Place(new Vector2(1, 0), new Vector2(-5, 5), new Vector2(50, 20), new Vector2(1, 0));
        // The anchor and pivot are both bottom-right, so that corner lies at (470 - 5, 330 - 5) =
        // (465, 325), and the 50 by 20 box extends left and up from it to (415, 305).
        corner.AddComponent<Image>();
        ui.Step();

        Near(new RectF(110, 90, 360, 240), ((RectTransform)inner.Transform).ScreenRect);
        // Inner's bottom-right is (470, 330); the corner box hangs 5 in from it.
        Near(new RectF(415, 305, 50, 20), ScreenBox(ui.Item("Corner")));
        // World positions are canvas units from the bottom-left: the corner's pivot is its bottom-right.
        Assert.Equal(new Vector2(465, 1080 - 325), corner.Transform.Position2D);
    }

    [Fact]
    public void Offsets_set_the_corners_relative_to_the_anchors()
    {
        using var ui = new UiScene(eventSystem: false);
        var rt = (RectTransform)new SceneObject("Box", ui.CanvasObject.Transform, ui: true).Transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // An off-centre pivot matters here, since size and position both depend on it when one
        // corner is moved while the other stays put.
        rt.pivot = new Vector2(0.25f, 0.75f);
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        // Reading offsetMin back after setting offsetMax proves that the second assignment did not
        // shift the first corner.
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        // The size is 1920 - 10 - 30 by 1080 - 20 - 40. No frame has run, so the rectangle is
        // available straight from the transform.
        Near(new RectF(10, 20, 1880, 1020), rt.CanvasRect);
    }

    [Fact]
    public void Local_scale_and_rotation_turn_the_drawn_box_around_its_pivot()
    {
        using var ui = new UiScene(eventSystem: false);
        var o = ui.At("Btn", new RectF(860, 490, 200, 100));
        var rt = (RectTransform)o.Transform;
        rt.pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the centre would shift the box, so the position is restated: (960,
        // -540) from the top-left is the centre of the original rectangle.
        rt.anchoredPosition = new Vector2(960, -540);
        o.AddComponent<Image>();

        rt.LocalScale = new Vector3(1.5f, 1.5f, 1);
        ui.Step();
        // Scaling by 1.5 around (960, 540) gives 300 by 150, starting at 960 - 150 and 540 - 75.
        Near(new RectF(810, 465, 300, 150), ScreenBox(ui.Item("Btn")));
        // The item keeps its layout size: art and text are set for it and scaled by the matrix.
        Assert.Equal(new Vector2(200, 100), ui.Item("Btn").Size);

        rt.LocalScale = Vector3.One;
        rt.LocalAngle = 90;
        ui.Step();
        var m = ui.Item("Btn").Matrix;
        // Turned a quarter anticlockwise as seen, the top-left corner comes round to the bottom-left.
        var topLeft = Vector2.Transform(Vector2.Zero, m);
        Assert.Equal(910, topLeft.X, 3);
        Assert.Equal(640, topLeft.Y, 3);
        // The long side is now vertical. A point 90 below the centre is inside and one 90 to the
        // right is outside, the reverse of the unturned box.
        Assert.True(rt.ContainsScreenPoint(new Vector2(960, 630)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(1050, 540)));
    }

    [Fact]
    public void A_smaller_reference_resolution_scales_the_canvas_up_to_the_screen()
    {
        using var ui = new UiScene(eventSystem: false);
        ui.Canvas.referenceResolution = new Vector2(1280, 720);
        var o = ui.At("Label", new RectF(10, 20, 100, 50));
        o.AddComponent<Text>(t => { t.text = "Hola"; t.fontSize = 20; });
        ui.Step();
        var item = ui.Item("Label");
        // 1920 / 1280 = 1.5 multiplies position and size alike. Unlike a local scale, this factor
        // also goes into the item's own size and font size, so 20-point text is set at 30.
        Near(new RectF(15, 30, 150, 75), ScreenBox(item));
        Assert.Equal(30, item.Style.FontSize, 3);
        Assert.Equal(new Vector2(150, 75), item.Size);
    }

    [Fact]
    public void Controls_draw_in_hierarchy_order_and_canvases_by_sorting_order()
    {
        using var ui = new UiScene(eventSystem: false);
        var back = ui.At("Back", new RectF(0, 0, 100, 100));
        back.AddComponent<Image>();
        var child = ui.At("Child", new RectF(0, 0, 50, 50), back.Transform);
        child.AddComponent<Image>();
        ui.At("Front", new RectF(0, 0, 100, 100)).AddComponent<Image>();
        ui.At("Hidden", new RectF(0, 0, 100, 100)).AddComponent<Image>().SceneObject.SetActive(false);

        var overlayObject = new SceneObject("Overlay", null, ui: true);
        var overlay = overlayObject.AddComponent<Canvas>(c => c.sortingOrder = -1);
        var under = new SceneObject("Under", overlayObject.Transform, ui: true);
        under.AddComponent<Image>();
        ui.Step();
        // A parent draws before its child, and the child before the parent's next sibling. The
        // inactive object yields no item, and order -1 puts the overlay canvas behind the main
        // one.
        Assert.Equal(["Under", "Back", "Child", "Front"], ui.Frame.Select(i => i.Source));

        overlay.sortingOrder = 10;
        ui.Step();
        Assert.Equal(["Back", "Child", "Front", "Under"], ui.Frame.Select(i => i.Source));
    }
}
