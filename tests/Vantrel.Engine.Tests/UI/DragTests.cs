/*
 * Tests pointer dragging and the wheel on sliders, scrollbars and scrolling lists. Every test
 * opens its own UiScene, gets a ready-made widget from Widgets and sends pointer input at screen
 * positions, so the expected numbers depend on the widgets' geometry. Values are read straight
 * after a press or drag, while anchors and drawn items are read after a further Step. Screen y
 * grows downwards, whereas scroll positions run from 1 at the top to 0 at the bottom.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class DragTests
{
    [Fact]
    public void Pressing_and_dragging_a_slider_follows_the_pointer_and_reports_each_value()
    {
        using var ui = new UiScene();
        var slider = Widgets.Slider(ui);
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        ui.Press(new Vector2(200, 310));
        // The slider's range spans x 100 to 500, so 200 gives (200 - 100) / 400 = 0.25 and 400
        // gives 0.75.
        Assert.Equal(0.25f, slider.value, 3);
        ui.DragTo(new Vector2(200, 310), new Vector2(400, 310), steps: 4);
        ui.Release(new Vector2(400, 310));
        Assert.Equal(0.75f, slider.value, 3);
        Assert.Equal(0.75f, seen[^1], 3);
        // One report from the press and four from the drag steps; the release at the same spot
        // adds none.
        Assert.Equal(5, seen.Count);
        // The fill and handle anchors are checked after a step, once the new value has been laid
        // out.
        ui.Step();
        Assert.Equal(0.75f, slider.fillRect!.anchorMax.X, 3);
        Assert.Equal(0.75f, slider.handleRect!.anchorMin.X, 3);
        // Dragging past the end stops at the end.
        ui.Press(new Vector2(400, 310));
        ui.DragTo(new Vector2(400, 310), new Vector2(900, 310), steps: 2);
        Assert.Equal(1f, slider.value);
    }

    [Fact]
    public void Grabbing_the_handle_keeps_the_grip_instead_of_jumping()
    {
        using var ui = new UiScene();
        var slider = Widgets.Slider(ui, s => s.value = 0.5f);
        ui.Step();
        ui.Press(new Vector2(305, 310)); // 5 right of the handle's centre
        Assert.Equal(0.5f, slider.value, 3);
        // The pointer moves 100 of 400 units, adding 0.25. Without the kept 5-unit grip the result
        // would be 0.7625.
        ui.DragTo(new Vector2(305, 310), new Vector2(405, 310));
        Assert.Equal(0.75f, slider.value, 3);
    }

    /// <summary>
    /// With x running from 100 to 500: 233 is 0.3325 of the way, so 3.325 rounds to 3; 200 read
    /// from the right is 0.75; 300 is halfway, so 60 + 200 / 2 = 160.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0, 10, true, 233, 3)]
    [InlineData(SliderDirection.RightToLeft, 0, 1, false, 200, 0.75)]
    [InlineData(SliderDirection.LeftToRight, 60, 260, false, 300, 160)]
    public void Slider_values_follow_direction_range_and_whole_numbers(SliderDirection dir, float min, float max, bool whole, float x, double expected)
    {
        using var ui = new UiScene();
        // The maximum goes in before the minimum, so a minimum of 60 does not meet the initial
        // maximum of 1.
        var slider = Widgets.Slider(ui, s => { s.direction = dir; s.maxValue = max; s.minValue = min; s.wholeNumbers = whole; });
        ui.Press(new Vector2(x, 310));
        Assert.Equal((float)expected, slider.value, 3);
    }

    [Fact]
    public void The_maximum_is_set_before_the_value_and_the_value_is_kept_in_range()
    {
        using var ui = new UiScene();
        var seen = new List<float>();
        var slider = Widgets.Slider(ui);
        slider.onValueChanged.AddListener(seen.Add);
        slider.maxValue = 120;
        slider.value = 120;
        slider.maxValue = 100; // the fear bar's range shrinks: the value follows it down
        Assert.Equal(100, slider.value);
        // NaN has no place in the range and becomes the minimum, 0.
        slider.value = float.NaN;
        Assert.Equal(0, slider.value);
        slider.SetValueWithoutNotify(50);
        // Raising the maximum left the value at 0 and so reported nothing, and
        // SetValueWithoutNotify stayed silent. Only 120, the forced 100 and the 0 from NaN were
        // reported.
        Assert.Equal([120f, 100f, 0f], seen);
        Assert.Equal(0.5f, slider.normalizedValue, 3);
    }

    [Fact]
    public void Dragging_a_scrollbar_handle_moves_its_value_and_pressing_the_bar_jumps_there()
    {
        using var ui = new UiScene();
        var bar = Widgets.Scrollbar(ui);
        ui.Step();
        Assert.Equal(0, bar.handleRect!.anchorMin.Y);
        Assert.Equal(0.25f, bar.handleRect.anchorMax.Y);
        // This point lies on the handle, so pressing it only takes hold and the value stays 0.
        ui.Press(new Vector2(610, 460));
        Assert.Equal(0, bar.value);
        // The handle covers a quarter of the bar and can travel 300 units, so 150 upwards is half
        // the way.
        ui.DragTo(new Vector2(610, 460), new Vector2(610, 310));
        Assert.Equal(0.5f, bar.value, 3);
        ui.Release(new Vector2(610, 310));
        ui.Press(new Vector2(610, 110));
        Assert.Equal(1f, bar.value, 3);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_within_its_edges_and_the_button_under_the_finger_does_not_click()
    {
        using var ui = new UiScene();
        var (scroll, clicks) = Widgets.List(ui);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        ui.Press(new Vector2(300, 350));
        ui.DragTo(new Vector2(300, 350), new Vector2(300, 150));
        // The list hides 600 units of its content, so dragging up by 200 lowers the position by a
        // third.
        Assert.Equal(1 - 200f / 600, scroll.verticalNormalizedPosition, 3);
        ui.Release(new Vector2(300, 150));
        Assert.Empty(clicks);

        ui.Press(new Vector2(300, 150));
        // This drag is 1050 units long, far more than the 400 still hidden, so the position must
        // stop at 0.
        ui.DragTo(new Vector2(300, 150), new Vector2(300, -900));
        ui.Release(new Vector2(300, -900));
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        ui.Step();
        Assert.Contains(ui.Frame, i => i.Source == "Item8");
        Assert.DoesNotContain(ui.Frame, i => i.Source == "Item0");

        // Pressing and releasing without a drag still counts as a click after scrolling.
        ui.Click(new Vector2(300, 350));
        Assert.Equal(["Item8"], clicks);
    }

    [Fact]
    public void The_wheel_scrolls_and_the_linked_scrollbar_follows_and_leads()
    {
        using var ui = new UiScene();
        var (scroll, _) = Widgets.List(ui);
        var bar = scroll.verticalScrollbar!;
        var moves = new List<Vector2>();
        scroll.onValueChanged.AddListener(moves.Add);
        ui.Host.Input.MoveMouse(new Vector2(300, 200));
        ui.Host.Input.Scroll(1); // already at the top: nothing to show above
        ui.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        ui.Host.Input.Scroll(-1);
        ui.Step();
        // One wheel notch moves 60 of the 600 hidden units, a tenth of the way.
        Assert.Equal(0.9f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0.9f, bar.value, 3);
        // The handle's size is the visible share of the content: 300 of 900 units.
        Assert.Equal(1 / 3f, bar.size, 3);

        bar.value = 0; // a screen restoring its remembered position through the bar
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        // A step after the change shows that the list does not push its old position back into the
        // bar.
        ui.Step();
        Assert.Equal(0f, bar.value, 3);
        Assert.Equal(0f, moves[^1].Y, 3);

        scroll.verticalNormalizedPosition += 5; // beyond the end: a clamped list stops there
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_fling_coasts_on_in_real_time_and_stops_at_the_edge()
    {
        using var ui = new UiScene();
        var (scroll, _) = Widgets.List(ui, inertia: true);
        // Game time stands still, so any movement after the release must run on unscaled time.
        ui.World.Clock.TimeScale = 0;
        ui.Press(new Vector2(300, 390));
        ui.DragTo(new Vector2(300, 390), new Vector2(300, 290), steps: 4);
        ui.Release(new Vector2(300, 290));
        var atRelease = scroll.verticalNormalizedPosition;
        ui.Step(5);
        // Dragging upwards lowers the position, so coasting on means it keeps falling without
        // further input.
        Assert.True(scroll.verticalNormalizedPosition < atRelease - 0.01f);
        ui.Step(300);
        Assert.Equal(0f, scroll.velocity.Y, 3);
        Assert.InRange(scroll.verticalNormalizedPosition, 0f, 1f);
    }
}
