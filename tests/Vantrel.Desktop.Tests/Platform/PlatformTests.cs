/*
 * Covers the desktop layer's decisions that need neither window nor device: whether a display
 * exists, which modes are offered, how keys and pad buttons map, how triggers are read and what
 * the default bindings are. Each test calls a static function or reads a table directly and
 * compares the result, so the tests share no state and can run without a display.
 */
using Vantrel.Desktop.Input;
using Vantrel.Desktop.Platform;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Tests.Platform;

public sealed class PlatformTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("  ", false)]
    [InlineData(":0", true)]
    [InlineData("localhost:10.0", true)]
    public void A_display_must_be_named(string? display, bool expected)
    {
        // These systems do not use DISPLAY, so there every row must report a display, even those
        // with a null or blank name.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            expected = true;
        // The variable is looked up through a function passed in, so the result does not depend on
        // the machine's own environment.
        Assert.Equal(expected, DisplayProbe.HasDisplayVariable(name => name == "DISPLAY" ? display : null));
    }

    [Fact]
    public void The_no_display_line_is_the_one_players_are_told()
    {
        Assert.Equal("no display found; run under a desktop session or with --headless", DisplayProbe.NoDisplayMessage);
        // The detail given to the exception must not replace the line shown to players.
        Assert.Equal(DisplayProbe.NoDisplayMessage, new NoDisplayException("detail").Message);
    }

    [Fact]
    public void Modes_are_the_monitor_and_the_common_sizes_inside_it()
    {
        var modes = RaylibDisplay.ModesFor(new Resolution(1920, 1080, 60));
        Assert.Contains(modes, m => m is { Width: 1280, Height: 720 });
        // The monitor's own size must appear once, even when it is also among the common sizes.
        Assert.Single(modes, m => m is { Width: 1920, Height: 1080 });
        Assert.DoesNotContain(modes, m => m.Width > 1920 || m.Height > 1080);
        // Modes run from the smallest area to the largest, which is why the monitor itself can be
        // expected last below.
        Assert.Equal(modes.OrderBy(m => m.Width * m.Height).ToList(), modes);
        var odd = RaylibDisplay.ModesFor(new Resolution(1366, 768, 75));
        // A monitor of unusual size is still offered, and each mode takes over its refresh rate of
        // 75.
        Assert.Equal(new Resolution(1366, 768, 75), odd[^1]);
        Assert.All(odd, m => Assert.Equal(75, m.RefreshRate));
    }

    [Fact]
    public void Every_key_and_pad_button_has_a_device_name()
    {
        var keys = KeyMap.Keys.Select(k => k.Key).ToList();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        // Together with the check for duplicates, this means each engine key except None is mapped
        // exactly once; a key added to the enum without a mapping fails here.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).OrderBy(k => k), keys.OrderBy(k => k));
        // No two engine keys may share one Raylib key, or a single press would count as both.
        Assert.Equal(KeyMap.Keys.Select(k => k.Raylib).Distinct().Count(), KeyMap.Keys.Count);
        Assert.Equal(Enum.GetValues<GamepadButton>().OrderBy(b => b), KeyMap.PadButtons.Select(p => p.Engine).OrderBy(b => b));
    }

    /// <summary>
    /// Raw values from -1 to 1 become 0 to 1, so a raw 0 is half pressed: (0 + 1) / 2 = 0.5. Until
    /// the trigger has been seen, a raw 0 must give 0, or an untouched one would look half pressed.
    /// Values below the range, such as -1.2, are held at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, true, 0f)]
    [InlineData(1f, true, 1f)]
    [InlineData(0f, true, 0.5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(-1.2f, true, 0f)]
    public void Triggers_read_from_zero_at_rest_to_one_pressed(float raw, bool seen, float expected) =>
        Assert.Equal(expected, RaylibInputSource.TriggerValue(raw, seen));

    [Fact]
    public void The_default_bindings_are_the_ones_players_expect()
    {
        var b = InputBindings.CreateDefault();
        Assert.Contains(new KeyAxis(Key.Left, Key.Right), b.Axes["Horizontal"].Sources);
        Assert.Contains(new KeyAxis(Key.A, Key.D), b.Axes["Horizontal"].Sources);
        Assert.Contains(new GamepadAxisSource(GamepadAxis.LeftX), b.Axes["Horizontal"].Sources);
        Assert.Contains(new KeyAxis(Key.Down, Key.Up), b.Axes["Vertical"].Sources);
        Assert.Contains(new KeyAxis(Key.S, Key.W), b.Axes["Vertical"].Sources);
        Assert.Contains(new GamepadAxisSource(GamepadAxis.LeftY), b.Axes["Vertical"].Sources);
        // Equal fixes the whole list and its order here, while the Contains checks leave room for
        // further sources.
        Assert.Equal([new KeyBinding(Key.Space), new KeyBinding(Key.Enter), new MouseButtonBinding(0), new GamepadButtonBinding(GamepadButton.South)], b.Buttons["AButton"]);
        Assert.Equal([new KeyBinding(Key.Escape), new KeyBinding(Key.Backspace), new GamepadButtonBinding(GamepadButton.East)], b.Buttons["BButton"]);
        Assert.Equal([new KeyBinding(Key.Escape), new GamepadButtonBinding(GamepadButton.Start)], b.Buttons["Start"]);
        Assert.Contains(new GamepadButtonBinding(GamepadButton.RightShoulder), b.Buttons["RB"]);
        Assert.Contains(new KeyBinding(Key.LeftShift), b.Buttons["RB"]);
    }
}
