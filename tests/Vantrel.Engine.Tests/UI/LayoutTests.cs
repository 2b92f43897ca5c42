/*
 * Tests how layout groups place their children and how a fitted container grows. A test sets up a
 * container with a known screen rectangle, adds children, steps once so that layout runs, and
 * compares the resulting ScreenRect values. The comparisons are exact, so the sizes are chosen to
 * give whole numbers.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void A_fitted_column_stacks_wrapped_lines_and_grows_to_hold_them()
    {
        using var ui = new UiScene(eventSystem: false);
        // Starts only 10 high, so the final height must come from the fitter.
        var content = ui.At("Backlog", new RectF(100, 100, 420, 10));
        content.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.paddingLeft = g.paddingRight = 10;
            g.paddingTop = 5;
            g.paddingBottom = 15;
            g.spacing = 8;
            g.childForceExpandWidth = true;
        });
        content.AddComponent<ContentSizeFitter>(f => f.verticalFit = FitMode.PreferredSize);
        // 20-unit letters are 10 wide: 40 to a 400-wide line; a line is 24 high.
        string[] lines = ["Hola.", new string('a', 30) + " " + new string('b', 30), "Fin."];
        // The middle line has 61 letters, 610 wide against 400, so it breaks at its space into two
        // rows of 300.
        foreach (var (line, i) in lines.Select((l, i) => (l, i)))
            new SceneObject($"Line{i}", content.Transform, ui: true).AddComponent<Text>(t => { t.text = line; t.fontSize = 20; });
        ui.Step();

        var rects = Enumerable.Range(0, 3).Select(i => ((RectTransform)ui.World.Find($"Line{i}")!.Transform).ScreenRect).ToArray();
        // The width is 420 less 10 padding on both sides. Tops follow from the heights above: 100
        // + 5 = 105, 105 + 24 + 8 = 137, 137 + 48 + 8 = 193.
        Assert.Equal(new RectF(110, 105, 400, 24), rects[0]);
        Assert.Equal(new RectF(110, 137, 400, 48), rects[1]); // wrapped onto two lines
        Assert.Equal(new RectF(110, 193, 400, 24), rects[2]);
        Assert.Equal(5 + 24 + 8 + 48 + 8 + 24 + 15, ((RectTransform)content.Transform).ScreenRect.Height);
    }

    [Fact]
    public void A_row_shares_spare_room_by_flexibility_and_aligns_across()
    {
        using var ui = new UiScene(eventSystem: false);
        var row = ui.At("Row", new RectF(0, 0, 600, 100));
        row.AddComponent<HorizontalLayoutGroup>(g => { g.spacing = 10; g.childAlignment = TextAlign.MiddleCenter; });
        var a = new SceneObject("A", row.Transform, ui: true);
        a.AddComponent<LayoutElement>(e => { e.preferredWidth = 100; e.preferredHeight = 40; });
        var b = new SceneObject("B", row.Transform, ui: true);
        b.AddComponent<LayoutElement>(e => { e.preferredWidth = 100; e.preferredHeight = 40; e.flexibleWidth = 1; });
        // This child opts out of the layout, so it takes no width or spacing from the row and
        // keeps the position given to it.
        var skipped = new SceneObject("Badge", row.Transform, ui: true);
        skipped.AddComponent<LayoutElement>(e => e.ignoreLayout = true);
        ((RectTransform)skipped.Transform).Place(Vector2.Zero, new Vector2(5, 5), new Vector2(10, 10));
        ui.Step();
        Assert.Equal(new RectF(0, 30, 100, 40), ((RectTransform)a.Transform).ScreenRect);
        // The spare room is 600 - 100 - 100 - 10 = 390, and only B is flexible, so it grows to
        // 490. Both children sit at y (100 - 40) / 2 = 30.
        Assert.Equal(new RectF(110, 30, 490, 40), ((RectTransform)b.Transform).ScreenRect);
        Assert.Equal(new Vector2(5, 5), ((RectTransform)skipped.Transform).anchoredPosition);
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_from_the_top_left()
    {
        using var ui = new UiScene(eventSystem: false);
        var panel = ui.At("Stickers", new RectF(100, 100, 350, 400));
        // Three cells and two gaps take 320 of the 350 width; a fourth would need 430, so it
        // wraps.
        panel.AddComponent<GridLayoutGroup>(g => { g.cellSize = new Vector2(100, 80); g.spacing = new Vector2(10, 20); });
        for (var i = 0; i < 5; i++)
            new SceneObject($"S{i}", panel.Transform, ui: true).AddComponent<Image>();
        ui.Step();
        RectF At(int i) => ((RectTransform)ui.World.Find($"S{i}")!.Transform).ScreenRect;
        Assert.Equal(new RectF(100, 100, 100, 80), At(0));
        // The third cell starts at 100 + 2 x (100 + 10) = 320, and the fourth opens a row at y 100
        // + 80 + 20 = 200.
        Assert.Equal(new RectF(320, 100, 100, 80), At(2));
        Assert.Equal(new RectF(100, 200, 100, 80), At(3));
    }
}
