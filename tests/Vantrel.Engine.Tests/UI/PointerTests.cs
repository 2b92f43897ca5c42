/*
 * Exercises mouse and touch input against UI controls: which target a pointer hits, when a press
 * becomes a click or a drag, and how buttons, groups and failing handlers respond. Tests place
 * controls at screen rectangles with y running down, drive a simulated mouse through the UiScene
 * helpers or feed touches to the input, then check a click log or a PointerProbe journal. Touches
 * must be added again for each frame, as a finger that is not reported counts as lifted.
 */
using System.Numerics;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Builds a button that writes its name to a log when clicked. Passing the same log to several
    /// buttons records the order of clicks between them; without one, the button gets a list of its
    /// own.
    /// </summary>
    private static (Button Button, List<string> Clicks) Counted(UiScene ui, string name, RectF screen, List<string>? log = null, Transform? parent = null)
    {
        var b = ui.Button(name, screen, parent);
        log ??= [];
        b.onClick.AddListener(() => log.Add(name));
        return (b, log);
    }

    [Fact]
    public void The_topmost_target_takes_the_click_later_siblings_and_higher_canvases_first()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        Counted(ui, "Under", new RectF(100, 100, 200, 200), log);
        Counted(ui, "Over", new RectF(150, 150, 200, 200), log);
        var otherObject = new SceneObject("Popup", null, ui: true);
        // Order -5 puts the popup under the main canvas, so at (200, 200), where all three buttons
        // overlap, the first click goes to Over.
        var popup = otherObject.AddComponent<Canvas>(c => c.sortingOrder = -5);
        Counted(ui, "Popup button", new RectF(180, 180, 50, 50), log, otherObject.Transform);

        ui.Click(new Vector2(200, 200));
        // Only Under covers (120, 120), since Over starts at 150.
        ui.Click(new Vector2(120, 120));
        popup.sortingOrder = 5;
        ui.Click(new Vector2(200, 200));
        Assert.Equal(["Over", "Under", "Popup button"], log);

        var hits = new List<RaycastResult>();
        // RaycastAll returns the whole stack of hits from top to bottom, not just the one that
        // would take the click.
        ui.Events!.RaycastAll(new Vector2(200, 200), hits);
        Assert.Equal(["Popup button", "Over", "Under"], hits.Select(h => h.gameObject.Name));
    }

    [Fact]
    public void A_graphic_with_raycast_target_off_lets_the_pointer_through()
    {
        using var ui = new UiScene();
        var (_, clicks) = Counted(ui, "Play", new RectF(100, 100, 200, 100));
        // The image covers the button and comes later in the hierarchy. It handles no clicks
        // itself, but as a raycast target it still stops them from reaching the button.
        var sparkle = ui.At("Sparkle", new RectF(100, 100, 200, 100)).AddComponent<Image>();
        ui.Click(new Vector2(150, 150));
        Assert.Empty(clicks);
        sparkle.raycastTarget = false;
        ui.Click(new Vector2(150, 150));
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData(150, 150, 150, 150, "A")]   // down and up on A
    [InlineData(150, 150, 450, 150, "")]    // down on A, up on B
    [InlineData(450, 150, 150, 150, "")]    // down on B, up on A
    [InlineData(150, 150, 800, 800, "")]    // down on A, up on empty canvas
    [InlineData(800, 800, 150, 150, "")]    // down on empty canvas, up on A
    [InlineData(160, 160, 280, 190, "A")]   // moved, but stayed on A
    public void A_click_needs_the_press_and_the_release_on_the_same_control(float dx, float dy, float ux, float uy, string expected)
    {
        using var ui = new UiScene();
        var log = new List<string>();
        Counted(ui, "A", new RectF(100, 100, 200, 100), log);
        Counted(ui, "B", new RectF(400, 100, 200, 100), log);
        ui.Press(new Vector2(dx, dy));
        ui.DragTo(new Vector2(dx, dy), new Vector2(ux, uy), steps: 3);
        ui.Release(new Vector2(ux, uy));
        // Joining the log catches a missing click, a click on the wrong button and a double click
        // in one comparison.
        Assert.Equal(expected, string.Concat(log));
    }

    [Fact]
    public void A_click_on_a_label_reaches_the_button_it_belongs_to()
    {
        using var ui = new UiScene();
        var (button, clicks) = Counted(ui, "Start", new RectF(100, 100, 300, 100));
        // Rectangles of children are relative to the parent, so the caption covers the whole
        // button and is what the pointer hits. The click then climbs to the button.
        ui.At("Caption", new RectF(0, 0, 300, 100), button.Transform).AddComponent<Text>(t => t.text = "Empezar");
        ui.Click(new Vector2(200, 150));
        Assert.Equal(["Start"], clicks);
    }

    [Fact]
    public void Game_components_get_enter_down_up_click_and_exit_in_order()
    {
        using var ui = new UiScene();
        var o = ui.At("Sticker", new RectF(100, 100, 100, 100));
        o.AddComponent<Image>();
        var probe = o.AddComponent<PointerProbe>();
        ui.MoveMouse(new Vector2(150, 150));
        // The pointer is already over the object, so this click adds no second "enter".
        ui.Click(new Vector2(150, 150));
        ui.Host.Input.Scroll(1);
        ui.Step();
        ui.MoveMouse(new Vector2(900, 900));
        Assert.Equal(["enter", "down", "up", "click", "scroll 1", "exit"], probe.journal);
    }

    [Fact]
    public void Dragging_a_game_component_begins_after_the_threshold_and_cancels_nothing_it_owns()
    {
        using var ui = new UiScene();
        var o = ui.At("Sticker", new RectF(100, 100, 100, 100));
        o.AddComponent<Image>();
        var probe = o.AddComponent<PointerProbe>();
        ui.Press(new Vector2(150, 150));
        // Three units of travel stay within the drag threshold, so nothing begins yet.
        ui.DragTo(new Vector2(150, 150), new Vector2(153, 150), steps: 1);
        Assert.DoesNotContain("begin-drag", probe.journal);
        ui.DragTo(new Vector2(153, 150), new Vector2(180, 160));
        // The pointer is still inside the 100 to 200 square on release. The object owns both the
        // press and the drag, so it still gets its click, between "up" and "end-drag".
        ui.Release(new Vector2(180, 160));
        Assert.Equal(["enter", "down", "begin-drag", "drag", "up", "click", "end-drag"], probe.journal);
    }

    [Fact]
    public void Hover_and_press_tint_the_button_and_a_disabled_one_looks_and_stays_disabled()
    {
        using var ui = new UiScene();
        var (button, clicks) = Counted(ui, "Play", new RectF(100, 100, 200, 100));
        ui.Step();
        Assert.Equal(Color.White, ui.Item("Play").Color);
        ui.MoveMouse(new Vector2(150, 150));
        // Tints need some frames to settle, so each state runs ten before its colour is compared.
        ui.Step(10);
        Assert.Equal(button.colors.highlightedColor, ui.Item("Play").Color);
        ui.Press(new Vector2(150, 150));
        ui.Step(10);
        Assert.Equal(button.colors.pressedColor, ui.Item("Play").Color);
        // This release completes a real click and logs the one "Play" expected at the end; the
        // click on the disabled button must add nothing.
        ui.Release(new Vector2(150, 150));

        button.interactable = false;
        ui.Step(10);
        Assert.Equal(button.colors.disabledColor, ui.Item("Play").Color);
        ui.Click(new Vector2(150, 150));
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Canvas_groups_lock_or_let_the_pointer_through_a_whole_panel()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        Counted(ui, "Behind", new RectF(100, 100, 400, 400), log);
        // The panel has no graphic of its own, so within it only Inner can stop the pointer from
        // reaching Behind.
        var panel = ui.At("Panel", new RectF(100, 100, 400, 400));
        var group = panel.AddComponent<CanvasGroup>();
        Counted(ui, "Inner", new RectF(0, 0, 100, 100), log, panel.Transform);

        // A non-interactable group still blocks the pointer: this click reaches neither Inner nor
        // Behind and logs nothing.
        group.interactable = false;
        ui.Click(new Vector2(150, 150));
        group.interactable = true;
        // Without blocking raycasts the whole panel is transparent to the pointer, so the click
        // falls through to Behind.
        group.blocksRaycasts = false;
        ui.Click(new Vector2(150, 150));
        group.blocksRaycasts = true;
        ui.Click(new Vector2(150, 150));
        Assert.Equal(["Behind", "Inner"], log);
    }

    [Theory]
    [InlineData(TouchPhase.Ended, 1)]
    [InlineData(TouchPhase.Canceled, 0)]
    public void A_tap_clicks_and_a_cancelled_touch_does_not(TouchPhase end, int expected)
    {
        using var ui = new UiScene();
        var (_, clicks) = Counted(ui, "Tap", new RectF(100, 100, 200, 100));
        var at = new Vector2(150, 150);
        ui.Host.Input.AddTouch(new Touch(3, TouchPhase.Began, at, Vector2.Zero));
        ui.Step();
        ui.Host.Input.AddTouch(new Touch(3, TouchPhase.Stationary, at, Vector2.Zero));
        ui.Step();
        ui.Host.Input.AddTouch(new Touch(3, end, at, Vector2.Zero));
        ui.Step();
        Assert.Equal(expected, clicks.Count);
        // Once a touch has ended or been cancelled, its finger id must no longer count as being
        // over anything.
        Assert.False(ui.Events!.IsPointerOverGameObject(3));
    }

    [Fact]
    public void A_finger_the_input_stops_reporting_is_lifted_without_a_click()
    {
        using var ui = new UiScene();
        var (button, clicks) = Counted(ui, "Tap", new RectF(100, 100, 200, 100));
        ui.Host.Input.AddTouch(new Touch(1, TouchPhase.Began, new Vector2(150, 150), Vector2.Zero));
        ui.Step();
        Assert.True(button.isPointerDown);
        // No touch is added for this frame, which is how the input shows a lost finger. The button
        // must come up, or it would stay stuck as pressed.
        ui.Step();
        Assert.False(button.isPointerDown);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_throwing_click_handler_is_recorded_and_the_others_still_run()
    {
        using var ui = new UiScene();
        // Lets the world collect the exception in its error list; otherwise it would surface from
        // the click and end the test.
        ui.World.RethrowErrors = false;
        var (button, clicks) = Counted(ui, "Play", new RectF(100, 100, 200, 100));
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        // The probe is a separate component on the same object, so its "click" entry shows that
        // the exception did not stop delivery to other components.
        var probe = button.SceneObject.AddComponent<PointerProbe>();
        ui.Click(new Vector2(150, 150));
        Assert.Equal(["Play"], clicks);
        Assert.Contains("click", probe.journal);
        Assert.Contains(ui.World.Errors, e => e.Message == "boom");
    }
}
