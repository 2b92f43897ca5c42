/*
 * Checks how menus react to the input device: which hints are shown, the one-time controller
 * check, and buttons that answer a pad button or key. Input is scripted on the host and takes
 * effect when a frame is stepped, so each test changes the input, steps, and then looks at active
 * objects or counts clicks.
 */
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Tests.Menus.Extras;

public class ControlHintTests
{
    [Fact]
    public void Plugging_a_pad_in_or_out_switches_the_hints_on_the_next_frame()
    {
        using var w = new MenuWorld();
        var mouse = new SceneObject("mouse hints");
        var pad = new SceneObject("pad hints");
        new SceneObject("mapping").AddComponent<ControlMapping>(m =>
        {
            m.mouse_control = mouse;
            m.xbox_control = pad;
        });
        w.Step();
        Assert.True(mouse.ActiveSelf);
        Assert.False(pad.ActiveSelf);

        w.Host.Input.Gamepad();
        w.Step();
        Assert.False(mouse.ActiveSelf);
        Assert.True(pad.ActiveSelf);

        w.Host.Input.DisconnectGamepad();
        w.Step();
        Assert.True(mouse.ActiveSelf);
        Assert.False(pad.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void The_controller_check_answers_once_as_the_scene_starts(bool connected, int yes, int no)
    {
        using var w = new MenuWorld();
        if (connected)
            w.Host.Input.Gamepad();
        // The pad is connected and a frame stepped before the check exists, because the check
        // answers once at its start and would not correct itself later.
        w.Step();
        var (a, b) = (0, 0);
        new SceneObject("check").AddComponent<CheckControllersConnected>(c =>
        {
            c.controllers_connected.AddListener(() => a++);
            c.controllers_not_connected.AddListener(() => b++);
        });
        // Five frames, so an event raised again on a later frame would push a counter past 1.
        w.Step(5);
        Assert.Equal((yes, no), (a, b));
    }

    [Theory]
    [InlineData(ButtonByKey.ButtonMapping.A, GamepadButton.South)]
    [InlineData(ButtonByKey.ButtonMapping.B, GamepadButton.East)]
    [InlineData(ButtonByKey.ButtonMapping.X, GamepadButton.West)]
    [InlineData(ButtonByKey.ButtonMapping.Y, GamepadButton.North)]
    public void A_mapped_button_answers_its_pad_button_only_while_it_can_be_used(ButtonByKey.ButtonMapping mapping, GamepadButton pad)
    {
        using var w = new MenuWorld();
        var o = new SceneObject("mapped", w.Canvas.Transform, ui: true);
        o.AddComponent<Image>();
        var clicks = 0;
        var b = o.AddComponent<Button>(x => x.onClick.AddListener(() => clicks++));
        o.AddComponent<ButtonByKey>(k => k.btn = mapping);
        w.Step();
        // A different pad button goes first: East when A is under test, South otherwise. The total
        // of 1 after both taps therefore shows that the wrong button did nothing. The last tap
        // repeats the right one with the button disabled, and the count must stay at 1.
        w.Host.Input.TapPad(mapping == ButtonByKey.ButtonMapping.A ? GamepadButton.East : GamepadButton.South);
        w.Step();
        w.Host.Input.TapPad(pad);
        w.Step();
        Assert.Equal(1, clicks);
        b.interactable = false;
        w.Host.Input.TapPad(pad);
        w.Step();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Escape also acts as the key for mapping B, so the same press could both end typing and leave
    /// the menu. The field has to be selected and activated first; the first press then takes the
    /// focus away with 0 clicks, and the second reaches the button.
    /// </summary>
    [Fact]
    public void Escape_while_typing_ends_the_typing_and_does_not_press_the_back_button()
    {
        using var w = new MenuWorld();
        var o = new SceneObject("back", w.Canvas.Transform, ui: true);
        o.AddComponent<Image>();
        var clicks = 0;
        o.AddComponent<Button>(x => x.onClick.AddListener(() => clicks++));
        o.AddComponent<ButtonByKey>(k => k.btn = ButtonByKey.ButtonMapping.B);
        var box = new SceneObject("box", w.Canvas.Transform, ui: true);
        var field = box.AddComponent<InputField>(f => f.textComponent = w.Label("typed", box.Transform));
        w.Step();
        w.Events.SetSelectedGameObject(box);
        field.ActivateInputField();
        w.Step();
        w.Host.Press(Key.Escape);
        Assert.Equal(0, clicks);
        Assert.False(field.isFocused);
        w.Step();
        w.Host.Press(Key.Escape); // not typing any more: now it leaves
        Assert.Equal(1, clicks);
    }
}
