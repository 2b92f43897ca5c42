/*
 * Exercises keyboard and gamepad control of the UI: moving the selection, submitting, cancelling,
 * and the fallbacks when nothing is selected. The usual path is to build a UiScene, place controls
 * with Grid or a Widgets helper, step once, set a starting selection on the event system, send
 * input and read the outcome through Selected. Host.Press is asserted on directly, so it runs a
 * frame itself, while Input.Hold, Release and TapPad are followed by a Step that lets the scene
 * see them. CancelProbe journals which events reach a component on the selected object, and in
 * what order.
 */
using System.Numerics;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>
    ///  A  B            E
    ///
    ///  C  D
    /// </summary>
    private static Dictionary<string, Button> Grid(UiScene ui) => new()
    {
        ["A"] = ui.Button("A", new RectF(100, 100, 200, 80)),
        ["B"] = ui.Button("B", new RectF(400, 100, 200, 80)),
        ["C"] = ui.Button("C", new RectF(100, 400, 200, 80)),
        ["D"] = ui.Button("D", new RectF(400, 400, 200, 80)),
        ["E"] = ui.Button("E", new RectF(1500, 140, 200, 80)),
    };

    /// <summary>
    /// Gives null when nothing is selected, so tests can assert a cleared selection; it needs a
    /// scene that has an event system.
    /// </summary>
    private static string? Selected(UiScene ui) => ui.Events!.currentSelectedGameObject?.Name;

    /// <summary>
    /// E sits 40 lower than B and far to its right, so the B and E rows show that a step does not
    /// need exact alignment. From E, Left must choose B over D, which is equally far across but 260
    /// lower instead of 40 higher.
    /// </summary>
    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("A", Key.Down, "C")]
    [InlineData("B", Key.Right, "E")]
    [InlineData("D", Key.Up, "B")]
    [InlineData("D", Key.Left, "C")]
    [InlineData("C", Key.Right, "D")]
    [InlineData("E", Key.Left, "B")]
    [InlineData("A", Key.Up, "A")]   // nothing that way: the selection stays
    [InlineData("C", Key.W, "A")]    // WASD steer as well
    [InlineData("A", Key.D, "B")]
    public void Arrow_keys_move_the_selection_to_the_nearest_control_that_way(string start, Key key, string expected)
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        ui.Step();
        ui.Events!.SetSelectedGameObject(grid[start].SceneObject);
        ui.Host.Press(key);
        Assert.Equal(expected, Selected(ui));
    }

    /// <summary>
    /// Running with time scale 0 as well as 1 proves that the repeat timer ignores game time, so
    /// menus stay usable while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_held_direction_repeats_after_half_a_second_then_every_tenth_in_real_time(float timeScale)
    {
        using var ui = new UiScene();
        // Eight buttons in one row, 200 apart, leave room for the five moves made below without
        // running off the end.
        var row = Enumerable.Range(0, 8).Select(i => ui.Button($"R{i}", new RectF(100 + 200 * i, 500, 150, 80))).ToArray();
        ui.Step();
        ui.World.Clock.TimeScale = timeScale;
        ui.Events!.SetSelectedGameObject(row[0].SceneObject);
        ui.Host.Input.Hold(Key.Right);
        // The first frame of a hold moves at once; the delay only governs the repeats.
        ui.Step();
        Assert.Equal("R1", Selected(ui));
        ui.Step(28); // 29 frames: just short of half a second
        Assert.Equal("R1", Selected(ui));
        // Frame 31 of the hold at 60 frames a second is just past half a second, so exactly one
        // repeat has fired.
        ui.Step(2);
        Assert.Equal("R2", Selected(ui));
        ui.Step(12); // two more tenths
        Assert.Equal("R4", Selected(ui));
        ui.Host.Input.Release(Key.Right);
        // This frame lets the release register, so the next press is a fresh one that moves
        // immediately, from R4 to R5, instead of waiting out a repeat delay.
        ui.Step();
        ui.Host.Press(Key.Right);
        Assert.Equal("R5", Selected(ui));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Submit_presses_the_selected_button_once_per_press_even_while_paused(float timeScale)
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        var clicks = 0;
        grid["B"].onClick.AddListener(() => clicks++);
        ui.Step();
        ui.World.Clock.TimeScale = timeScale;
        ui.Events!.SetSelectedGameObject(grid["A"].SceneObject);
        ui.Host.Press(Key.Right);
        ui.Host.Input.Hold(Key.Enter); // Enter is both "Submit" and "AButton": still one press
        // Ten frames with Enter held must still give one click: unlike a direction, submit does
        // not repeat.
        ui.Step(10);
        Assert.Equal(1, clicks);
        ui.Host.Input.Release(Key.Enter);
        ui.Step();
        // The gamepad's south button submits too, and after the release it counts as a second
        // press.
        ui.Host.Input.TapPad(GamepadButton.South);
        ui.Step();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_mouse_click_is_a_pointer_press_not_a_submit_of_the_selected_button()
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        var clicks = 0;
        grid["B"].onClick.AddListener(() => clicks++);
        ui.Step();
        // B is selected first so that a mouse button treated as submit would show up as a click on
        // B.
        ui.Events!.SetSelectedGameObject(grid["B"].SceneObject);
        ui.Click(new Vector2(1000, 800)); // empty canvas: the left button is also "AButton"
        Assert.Equal(0, clicks);
        // Pressing on empty canvas clears the selection, but the event system still remembers B.
        // Down therefore returns to B rather than moving on to D below it.
        Assert.Null(Selected(ui));
        // The next step picks up from where the player was.
        ui.Host.Press(Key.Down);
        Assert.Equal("B", Selected(ui));
    }

    [Fact]
    public void The_selected_control_is_drawn_in_the_selected_tint()
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        ui.Step();
        ui.Events!.SetSelectedGameObject(grid["A"].SceneObject);
        ui.Host.Press(Key.Right);
        // Ten frames give the tint time to settle before colours are compared exactly.
        ui.Step(10);
        Assert.Equal(grid["B"].colors.selectedColor, ui.Item("B").Color);
        Assert.Equal(Color.White, ui.Item("A").Color);
        // Guards the first assertion: if the two tints were equal, it could not tell a selected
        // button from a hovered one.
        Assert.NotEqual(grid["B"].colors.highlightedColor, grid["B"].colors.selectedColor);
    }

    [Fact]
    public void With_nothing_selected_the_first_step_picks_the_first_selected_else_the_top_left_of_the_top_canvas()
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        ui.Step();
        // With nothing selected, the direction is not used to move; it only wakes the selection,
        // here at the top-left control.
        ui.Host.Press(Key.Down);
        Assert.Equal("A", Selected(ui));

        ui.Events!.SetSelectedGameObject(null);
        var popupObject = new SceneObject("Popup", null, ui: true);
        // Sorting order 3 puts the popup above the main canvas, so the search starts there even
        // though A lies further up and left. Yes and No share a height, and the leftmost wins.
        popupObject.AddComponent<Canvas>(c => c.sortingOrder = 3);
        ui.Button("Yes", new RectF(900, 600, 100, 50), popupObject.Transform);
        ui.Button("No", new RectF(1100, 600, 100, 50), popupObject.Transform);
        ui.Step();
        ui.Host.Press(Key.Left);
        Assert.Equal("Yes", Selected(ui));

        ui.Events.SetSelectedGameObject(null);
        popupObject.SetActive(false);
        // With the popup hidden, the top-left rule would give A again; D shows that
        // firstSelectedGameObject takes precedence.
        ui.Events.firstSelectedGameObject = grid["D"].SceneObject;
        ui.Step();
        ui.Host.Press(Key.Up);
        Assert.Equal("D", Selected(ui));
    }

    [Fact]
    public void Explicit_links_step_over_greyed_out_controls_and_hidden_selections_are_left()
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        grid["A"].navigationMode = NavigationMode.Explicit;
        grid["A"].selectOnRight = grid["B"];
        grid["B"].navigationMode = NavigationMode.Explicit;
        grid["B"].selectOnRight = grid["D"];
        // Because B cannot be used, the step from A follows B's own right link and lands on D,
        // skipping B.
        grid["B"].interactable = false;
        ui.Step();
        ui.Events!.SetSelectedGameObject(grid["A"].SceneObject);
        ui.Host.Press(Key.Right);
        Assert.Equal("D", Selected(ui));
        ui.Host.Press(Key.Down); // D links nowhere down and nothing lies below it
        Assert.Equal("D", Selected(ui));

        grid["D"].SceneObject.SetActive(false);
        // Hiding the object is noticed on the next frame, which drops the selection instead of
        // leaving it on something invisible.
        ui.Step();
        Assert.Null(Selected(ui));
    }

    [Fact]
    public void A_selected_slider_takes_its_own_axis_and_passes_the_other_on()
    {
        using var ui = new UiScene();
        var above = ui.Button("Above", new RectF(200, 150, 200, 80));
        // Whole numbers in a range up to 10 make a key step worth 1, so two Rights take 5 to 7 and
        // one Left gives 6.
        var slider = Widgets.Slider(ui, s => { s.maxValue = 10; s.wholeNumbers = true; s.value = 5; });
        ui.Step();
        ui.Events!.SetSelectedGameObject(slider.SceneObject);
        ui.Host.Press(Key.Right);
        ui.Step();
        ui.Host.Press(Key.Right);
        Assert.Equal(7, slider.value);
        ui.Step();
        ui.Host.Press(Key.Left);
        Assert.Equal(6, slider.value);
        ui.Step();
        // A horizontal slider has no use for Up, so the move goes on to navigation and reaches the
        // button above.
        ui.Host.Press(Key.Up);
        Assert.Same(above.SceneObject, ui.Events.currentSelectedGameObject);
    }

    [Fact]
    public void Stepping_through_a_list_scrolls_it_to_show_the_selected_item()
    {
        using var ui = new UiScene();
        var (scroll, clicks) = Widgets.List(ui);
        ui.Events!.SetSelectedGameObject(ui.World.Find("Item0"));
        // Four steps from Item0 reach Item4, whose bottom edge is 500 down the content, so a
        // 300-high view has to scroll by 200 to show it. The normalized position is 1 at the top
        // and falls as the list scrolls down.
        for (var i = 0; i < 4; i++)
        {
            ui.Host.Press(Key.Down);
            ui.Step();
        }
        Assert.Equal("Item4", Selected(ui));
        // Items 2..4 fill the 300-high view: the content moved up by 200 of its 600 hidden.
        Assert.Equal(1 - 200f / 600, scroll.verticalNormalizedPosition, 3);
        // Only the item that ended up selected is clicked; passing over the others pressed
        // nothing.
        ui.Host.Press(Key.Enter);
        Assert.Equal(["Item4"], clicks);
    }

    [Fact]
    public void Cancel_and_move_reach_game_components_on_the_selected_object()
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        var probe = grid["A"].SceneObject.AddComponent<CancelProbe>();
        ui.Step();
        // Setting the selection from code also notifies the object, which gives the journal its
        // first entry, "select".
        ui.Events!.SetSelectedGameObject(grid["A"].SceneObject);
        ui.Host.Press(Key.Escape);
        ui.Host.Press(Key.Down);
        // The button moves the selection on before the probe hears of the step.
        Assert.Equal(["select", "cancel", "deselect", "move Down"], probe.journal);
    }

    /// <summary>
    /// Records events in arrival order. The move is still delivered to this object after the
    /// selection has left it, which is why "deselect" comes before "move Down".
    /// </summary>
    private sealed class CancelProbe : Behaviour, ICancelHandler, IMoveHandler, ISelectHandler, IDeselectHandler
    {
        public List<string> journal = [];

        public void OnCancel(BaseEventData eventData) => journal.Add("cancel");

        public void OnMove(AxisEventData eventData) => journal.Add($"move {eventData.moveDir}");

        public void OnSelect(BaseEventData eventData) => journal.Add("select");

        public void OnDeselect(BaseEventData eventData) => journal.Add("deselect");
    }
}
