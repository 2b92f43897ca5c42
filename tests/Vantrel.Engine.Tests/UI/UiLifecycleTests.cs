/*
 * Checks what happens to UI objects as they are copied, destroyed or replaced. Copies of a
 * template must refer to their own parts, a destroyed canvas must stop drawing and taking input,
 * and a spare event system must take over only when the active one is disabled. Clicks are counted
 * through button listeners, with Counter standing in for a game component.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class UiLifecycleTests
{
    /// <summary>A scene action a button calls, as the game's components are called.</summary>
    public sealed class Counter : Behaviour
    {
        public int count;

        public void Add() => count++;
    }

    [Fact]
    public void Copies_of_a_control_template_are_wired_to_their_own_parts()
    {
        using var ui = new UiScene();
        var template = SceneObject.CreateTemplate("Row", ui: true);
        ((RectTransform)template.Transform).Place(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 20), new Vector2(0, 1));
        template.AddComponent<Image>();
        var fill = SceneObject.CreateTemplate("Fill", template.Transform, ui: true);
        fill.AddComponent<Image>();
        var counter = template.AddComponent<Counter>();
        template.AddComponent<Slider>(s => { s.fillRect = (RectTransform)fill.Transform; s.maxValue = 10; s.value = 4; });
        var button = template.AddComponent<Button>();
        // The target is passed as an argument and the static lambda captures nothing, so a copy
        // can point the call at its own Counter. A captured variable would keep calling the
        // template's.
        button.onClick.Add(counter, static c => c.Add());

        var first = ui.World.Instantiate(template, ui.CanvasObject.Transform);
        var second = ui.World.Instantiate(template, ui.CanvasObject.Transform);
        ((RectTransform)second.Transform).anchoredPosition = new Vector2(0, -100);
        ui.Step();

        var slider = second.GetComponent<Slider>()!;
        Assert.Equal(4, slider.value);
        Assert.Same(second.Transform.GetChild(0), slider.fillRect);
        // The fill's right anchor is the slider's share of its range, 4 / 10.
        Assert.Equal(0.4f, slider.fillRect!.anchorMax.X, 3);
        // The second row covers y from 100 to 120. Button and slider share the object and both
        // react: x 390 of 400 gives 9.75 of 10, and the click raises that row's counter only.
        ui.Click(new Vector2(390, 110)); // near the second row's far end: clicks it and sets its value there
        Assert.Equal(0, first.GetComponent<Counter>()!.count);
        Assert.Equal(1, second.GetComponent<Counter>()!.count);
        Assert.Equal(4, first.GetComponent<Slider>()!.value);
        Assert.Equal(9.75f, slider.value, 3);
    }

    [Fact]
    public void A_destroyed_canvas_no_longer_draws_or_takes_the_pointer()
    {
        using var ui = new UiScene();
        var clicks = 0;
        ui.Button("Play", new RectF(100, 100, 200, 100)).onClick.AddListener(() => clicks++);
        ui.Step();
        ui.World.Destroy(ui.CanvasObject);
        // A frame runs after the destruction so that the canvas is gone before the pointer comes
        // down.
        ui.Step();
        ui.Click(new Vector2(150, 150));
        Assert.Equal(0, clicks);
        Assert.Empty(ui.Frame);
        Assert.False(ui.Events!.IsPointerOverGameObject());
    }

    [Fact]
    public void A_second_event_system_stays_idle_until_the_first_one_goes()
    {
        using var ui = new UiScene();
        var clicks = 0;
        ui.Button("Play", new RectF(100, 100, 200, 100)).onClick.AddListener(() => clicks++);
        var spare = new SceneObject("EventSystem (2)").AddComponent<EventSystem>();
        ui.Step();
        Assert.Contains(ui.World.Log, l => l.Contains("2 event systems"));
        ui.Click(new Vector2(150, 150));
        // One click, not two: the spare system does not process the same input again.
        Assert.Equal(1, clicks);
        Assert.NotSame(spare, EventSystem.current);
        ui.Events!.Enabled = false;
        // The switch shows at once, without a frame in between.
        Assert.Same(spare, EventSystem.current);
        ui.Click(new Vector2(150, 150));
        Assert.Equal(2, clicks);
    }
}
