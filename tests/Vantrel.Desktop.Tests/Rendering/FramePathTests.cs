/*
 * Checks when the renderer may draw straight into the window and when it needs an off-screen frame
 * first. Each row builds a small draw list, fits the frame to the window with Letterbox and asks
 * NeedsOffscreenFrame. A screen effect or bars are each enough to need the extra frame.
 */
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class FramePathTests
{
    public static TheoryData<string, int, int, bool, bool> Cases => new()
    {
        // what the frame holds, window size, a screen effect in the list, off-screen frame needed
        { "plain frame in a 16:9 window", 1280, 720, false, false },
        { "plain frame in a full-HD window", 1920, 1080, false, false },
        { "a screen filter in a 16:9 window", 1280, 720, true, true },
        { "plain frame in a wide window (bars left and right)", 1600, 720, false, true },
        { "plain frame in a tall window (bars above and below)", 1280, 900, false, true },
        { "a screen filter in a wide window", 1600, 720, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_is_drawn_into_straight_only_with_every_filter_off_and_no_bars(string what, int w, int h, bool effect, bool offscreen)
    {
        var list = new DrawList();
        list.AddRect(new RectF(0, 0, 100, 100), Engine.Color.White);
        // Placed between two rectangles, so the effect must be found anywhere in the list and not
        // just at an end.
        if (effect)
            list.AddPostEffect("vhs");
        list.AddRect(new RectF(10, 10, 100, 100), Engine.Color.White);

        // A 1600x720 window, for example, leaves a 1280x720 frame with bars 160 wide. The row's
        // text becomes the failure message.
        Assert.True(offscreen == RaylibRenderer.NeedsOffscreenFrame(list, Letterbox.Fit(w, h), w, h), what);
    }
}
