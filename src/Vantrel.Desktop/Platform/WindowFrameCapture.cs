using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Platform;

/// <summary>
/// Frames read back from the window as they are presented, cut to the game's picture inside the window's
/// black bars. A frame held back while its art is made is not a frame: the request waits for the next one.
/// </summary>
public sealed class WindowFrameCapture(RaylibRenderer renderer) : IFrameCapture
{
    private readonly List<Action<FramePicture?>> waiting = [];
    private WindowCapture? seen;

    public void CaptureNextFrame(Action<FramePicture?> done)
    {
        if (waiting.Count == 0)
            seen = renderer.LastCapture; // a picture from before the request is not the one asked for
        waiting.Add(done);
        renderer.CaptureNextPresent = true;
    }

    /// <summary>Called after each present: hands the new window picture to whoever asked.</summary>
    public void AfterPresent()
    {
        if (waiting.Count == 0 || renderer.LastCapture is not { } capture || ReferenceEquals(capture, seen))
            return;
        seen = capture;
        var picture = Crop(capture, Letterbox.Fit(capture.Width, capture.Height));
        var calls = waiting.ToArray();
        waiting.Clear();
        foreach (var done in calls)
            done(picture);
    }

    /// <summary>The part of the window picture inside <paramref name="box"/>; null when the box is empty.</summary>
    public static FramePicture? Crop(WindowCapture capture, Engine.Rendering.RectF box)
    {
        var x0 = Math.Clamp((int)box.X, 0, capture.Width);
        var y0 = Math.Clamp((int)box.Y, 0, capture.Height);
        var w = Math.Min((int)box.Width, capture.Width - x0);
        var h = Math.Min((int)box.Height, capture.Height - y0);
        if (w <= 0 || h <= 0)
            return null;
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            Array.Copy(capture.Rgba, ((y0 + y) * capture.Width + x0) * 4, rgba, y * w * 4, w * 4);
        // The window has no use for alpha; a saved picture must not come out see-through where it was blank.
        for (var i = 3; i < rgba.Length; i += 4)
            rgba[i] = 255;
        return new FramePicture(rgba, w, h);
    }
}
