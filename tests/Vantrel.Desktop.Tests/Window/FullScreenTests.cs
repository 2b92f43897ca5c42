using Raylib_cs;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>The frame follows the window when it changes size: full screen and back, and a resize by hand.</summary>
[Collection(WindowCollection.Name)]
public sealed class FullScreenTests
{
    private static readonly Vantrel.Engine.Color Red = new(1, 0, 0);

    private static void AssertCornersDrawn(WindowCapture capture)
    {
        // The far corner is where a frame stuck at the old size leaves black.
        Screen.AssertColor(Screen.At(capture, 1910, 1070), 255, 0, 0);
        Screen.AssertColor(Screen.At(capture, 10, 10), 255, 0, 0);
    }

    [DisplayFact]
    public void Full_screen_draws_the_whole_monitor_and_windowed_again_the_window()
    {
        using var window = Screen.Open();
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        window.Display.FullScreen = true;
        var capture = Screen.Draw(window, list => list.AddRect(new RectF(0, 0, 1920, 1080), Red), frames: 4, save: "full_screen.png");
        Assert.True(window.Display.FullScreen);
        Assert.Equal((mw, mh), (capture.Width, capture.Height));
        // Window pixels, not reference ones: the monitor's own bottom-right corner.
        var box = Letterbox.Fit(capture.Width, capture.Height);
        Assert.Equal(mw, box.Width + 2 * box.X, 1f);
        Screen.AssertColor(capture.Pixel(mw - 3, (int)(box.Y + box.Height) - 3), 255, 0, 0);
        AssertCornersDrawn(capture);

        window.Display.FullScreen = false;
        capture = Screen.Draw(window, list => list.AddRect(new RectF(0, 0, 1920, 1080), Red), frames: 4);
        Assert.False(window.Display.FullScreen);
        Assert.Equal((1280, 720), (capture.Width, capture.Height));
        AssertCornersDrawn(capture);
    }

    [DisplayFact]
    public void A_resized_window_is_filled_at_its_new_size()
    {
        using var window = Screen.Open();
        window.Display.SetResolution(1600, 900, fullScreen: false);
        var capture = Screen.Draw(window, list => list.AddRect(new RectF(0, 0, 1920, 1080), Red), frames: 4);
        Assert.Equal((1600, 900), (capture.Width, capture.Height));
        AssertCornersDrawn(capture);
    }
}
