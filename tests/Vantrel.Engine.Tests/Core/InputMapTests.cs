/*
 * Checks how raw key and gamepad state turns into named buttons and axes. Tests set devices
 * through host.Input, step the host so the world samples them, then read the result from
 * World.Input.
 */
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;

namespace Vantrel.Engine.Tests.Core;

public class InputMapTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void A_tap_is_down_for_exactly_one_frame(Key key)
    {
        using var host = new HeadlessHost();
        var input = host.World.Input;
        host.Input.Tap(key);
        host.Step();
        Assert.True(input.GetButtonDown("AButton"));
        Assert.True(input.GetButton("AButton"));
        host.Step();
        // The tap releases itself: the second frame reports the button as up without any call to
        // Release.
        Assert.False(input.GetButton("AButton"));
        Assert.True(input.GetButtonUp("AButton"));
    }

    [Fact]
    public void Key_axis_ramps_with_sensitivity_snaps_on_reverse_and_raw_is_immediate()
    {
        using var host = new HeadlessHost { DefaultFrameRate = 10 };
        var input = host.World.Input;
        host.Input.Hold(Key.D);
        host.Step();
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        // One frame lasts 0.1 s and moves the axis by 0.3, a rate of 3 per second; the raw axis
        // jumps straight to 1.
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 3);
        host.RunFrames(5);
        // Six frames at 0.3 would come to 1.8, so this also shows the clamp at 1.
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        host.Input.Release(Key.D);
        host.Input.Hold(Key.Left);
        host.Step();
        // Reversing drops the axis to zero before ramping the other way: from 1 it goes to -0.3,
        // not to 0.7.
        Assert.Equal(-0.3f, input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void Gamepad_stick_passes_the_dead_zone_and_buttons_map_by_name()
    {
        using var host = new HeadlessHost();
        var input = host.World.Input;
        var pad = host.Input.Gamepad("Test Pad");
        pad[GamepadAxis.LeftX] = 0.1f;
        pad[GamepadAxis.LeftY] = 1f;
        pad.Buttons.Add(GamepadButton.RightShoulder);
        host.Step();
        // A deflection of 0.1 lies inside the dead zone and reads as exactly zero, while full
        // deflection still reads as 1.
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.True(input.GetButton("RB"));
        Assert.Equal(["Test Pad"], input.GetJoystickNames());
        host.Input.TapPad(GamepadButton.East);
        host.Step();
        Assert.True(input.GetButtonDown("BButton"));
    }

    [Fact]
    public void Rebinding_a_button_replaces_its_keys()
    {
        using var host = new HeadlessHost();
        var input = host.World.Input;
        input.Bindings.SetButton("RB", new KeyBinding(Key.K));
        host.Input.Hold(Key.LeftShift);
        host.Step();
        // LeftShift is held alone first, to show that it does not press RB once K is bound.
        Assert.False(input.GetButton("RB"));
        host.Input.Hold(Key.K);
        host.Step();
        Assert.True(input.GetButtonDown("RB"));
        // LeftShift is still held but went down a frame earlier, so K is the key reported.
        Assert.Equal(Key.K, input.FirstKeyDown());
    }
}
