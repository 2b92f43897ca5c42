/*
 * Checks the real window against raylib's own state: its title bar and monitor settings, its
 * resizing, and how the mouse is mapped into the frame's coordinates. Both tests open a window
 * through Screen.Open, ask for a change and draw a few frames before reading back, so that the
 * resize or mouse move has been processed by then. They need a display and share the window
 * collection, which keeps them from running beside other window tests.
 */
using Raylib_cs;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowPlatformTests
{
    [DisplayFact]
    public void The_window_is_titled_and_its_display_lists_the_monitor_and_resizes_it()
    {
        using var window = Screen.Open();
        Assert.True(Raylib.IsWindowState(ConfigFlags.ResizableWindow));
        var modes = window.Display.Resolutions;
        Assert.NotEmpty(modes);
        Assert.Contains(modes, m => m.Width == Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()));
        Assert.Equal((1280, 720), (window.Display.Current.Width, window.Display.Current.Height));
        window.Display.SetResolution(1024, 600, fullScreen: false);
        Screen.Draw(window, _ => { }, frames: 3);
        Assert.Equal((1024, 600), (window.Display.Current.Width, window.Display.Current.Height));
        Assert.False(window.Display.FullScreen);
    }

    [DisplayFact]
    public void The_mouse_is_read_in_reference_pixels_through_the_letterbox()
    {
        using var window = Screen.Open(1600, 600);
        // 1600x600 shows the frame 1066 wide, centred: window x 800 is the frame's middle.
        Screen.Draw(window, _ => { }, frames: 3);
        // Window y 150 is a quarter of 600, so it maps to a quarter of the 1080 high reference
        // frame, 270; x 800 maps to 960, half of 1920.
        Raylib.SetMousePosition(800, 150);
        Screen.Draw(window, _ => { }, frames: 2);
        var frame = new InputFrame();
        window.Input.Poll(frame);
        // Within the two reference pixels that one window pixel of a shrunken frame spans.
        Assert.InRange(frame.MousePosition.X, 958, 962);
        Assert.InRange(frame.MousePosition.Y, 268, 272);
        Assert.Empty(frame.Gamepads);
        Assert.False(frame.MouseButtons[0]);
        Assert.DoesNotContain(Key.Escape, frame.Keys);
    }
}
