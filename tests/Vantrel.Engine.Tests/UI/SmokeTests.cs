/*
 * Takes one button through a whole scene, from drawn rectangle to click, as the quickest sign that
 * the UI works at all.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.UI;

public class SmokeTests
{
    [Fact]
    public void A_button_draws_and_clicks()
    {
        using var ui = new UiScene();
        var b = ui.Button("B", new RectF(100, 100, 200, 80));
        var clicks = 0;
        b.onClick.AddListener(() => clicks++);
        ui.Step();
        var item = ui.Item("B");
        Assert.Equal(DrawKind.Rect, item.Kind);
        // The matrix sends (0, 0) to the top-left and (1, 1) to the bottom-right: 100 + 200 and
        // 100 + 80.
        Assert.Equal(new Vector2(100, 100), Vector2.Transform(Vector2.Zero, item.Matrix));
        Assert.Equal(new Vector2(300, 180), Vector2.Transform(Vector2.One, item.Matrix));
        ui.Click(new Vector2(150, 120));
        Assert.Equal(1, clicks);
    }
}
