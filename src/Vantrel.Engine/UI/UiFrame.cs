using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Where one control sits this frame: its rectangle in its own space (origin at its pivot, y up, canvas units)
/// and the matrix from that space to the reference screen (y down). Row-vector convention: point * matrix.
/// </summary>
internal readonly record struct UiFrame(RectF Rect, Matrix3x2 ToScreen, Vector2 PivotInParent)
{
    /// <summary>The matrix that maps the unit square (y down) of a box given in this space onto the screen.</summary>
    public Matrix3x2 BoxToScreen(RectF box) => new Matrix3x2(box.Width, 0, 0, -box.Height, box.X, box.YMax) * ToScreen;

    public Vector2 ToScreenPoint(Vector2 local) => Vector2.Transform(local, ToScreen);

    public bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    /// <summary>The axis-aligned screen bounds of a box given in this space.</summary>
    public RectF ScreenBounds(RectF box)
    {
        var a = ToScreenPoint(box.Min);
        var b = ToScreenPoint(box.Max);
        var c = ToScreenPoint(new Vector2(box.X, box.YMax));
        var d = ToScreenPoint(new Vector2(box.XMax, box.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }

    public RectF ScreenBounds() => ScreenBounds(Rect);
}
