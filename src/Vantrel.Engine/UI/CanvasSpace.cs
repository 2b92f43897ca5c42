using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>How canvas units map onto the 1920x1080 reference screen of the draw list.</summary>
internal static class CanvasSpace
{
    public static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>Uniform scale from canvas units to reference pixels: the canvas fits the screen on its tighter axis.</summary>
    public static float Scale(Vector2 reference)
    {
        if (reference.X <= 0 || reference.Y <= 0)
            return 1f;
        return MathF.Min(Screen.X / reference.X, Screen.Y / reference.Y);
    }

    /// <summary>The canvas size in canvas units: the reference size grown to the screen's aspect.</summary>
    public static Vector2 Size(Vector2 reference) => Screen / Scale(reference);

    /// <summary>Canvas space (origin bottom-left, y up) onto the screen (origin top-left, y down).</summary>
    public static Matrix3x2 ToScreen(float scale) => new(scale, 0, 0, -scale, 0, Screen.Y);

    /// <summary>The frame of the canvas area itself, which a root control's anchors refer to.</summary>
    public static UiFrame Frame(ICanvasRoot? root)
    {
        var reference = root?.ReferenceResolution ?? Screen;
        var s = Scale(reference);
        var size = Size(reference);
        return new UiFrame(new RectF(0, 0, size.X, size.Y), ToScreen(s), Vector2.Zero);
    }
}
