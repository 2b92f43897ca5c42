using System.Numerics;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Outlines of the shapes the draw list asks for, as convex point rings in the item's own pixels (0..w,
/// 0..h, y down). A filled shape is a fan from its centre; an outline is the band between the ring and the
/// same shape inset by the thickness, which has as many points, so the band is a strip of quads.
/// </summary>
public static class ShapeGeometry
{
    /// <summary>Points per quarter circle for a corner or ellipse of this radius.</summary>
    public static int ArcSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 3f), 2, 24);

    /// <summary>A rectangle with rounded corners (radius 0 gives the four corners, each repeated).</summary>
    public static void RoundedRect(List<Vector2> points, float x0, float y0, float x1, float y1, float radius, int segments)
    {
        var w = MathF.Max(0, x1 - x0);
        var h = MathF.Max(0, y1 - y0);
        var r = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        Corner(points, x0 + r, y0 + r, r, MathF.PI, segments);
        Corner(points, x1 - r, y0 + r, r, MathF.PI * 1.5f, segments);
        Corner(points, x1 - r, y1 - r, r, 0, segments);
        Corner(points, x0 + r, y1 - r, r, MathF.PI * 0.5f, segments);
    }

    private static void Corner(List<Vector2> points, float cx, float cy, float r, float start, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var a = start + MathF.PI / 2 * i / segments;
            points.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
    }

    /// <summary>An ellipse inscribed in the box (x0,y0)-(x1,y1).</summary>
    public static void Ellipse(List<Vector2> points, float x0, float y0, float x1, float y1, int count)
    {
        var cx = (x0 + x1) / 2;
        var cy = (y0 + y1) / 2;
        var rx = MathF.Max(0, (x1 - x0) / 2);
        var ry = MathF.Max(0, (y1 - y0) / 2);
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            points.Add(new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
    }

    /// <summary>How many points an ellipse of this size is drawn with: enough that its edge looks round.</summary>
    public static int EllipseSegments(float w, float h) => Math.Clamp((int)MathF.Ceiling(MathF.Max(w, h) * 0.6f), 12, 160);

    /// <summary>The four corners of a line of the given thickness from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static (Vector2, Vector2, Vector2, Vector2) Line(Vector2 a, Vector2 b, float thickness)
    {
        var d = b - a;
        var len = d.Length();
        var n = len > 1e-6f ? new Vector2(-d.Y, d.X) / len * (thickness / 2) : new Vector2(0, thickness / 2);
        return (a + n, a - n, b - n, b + n);
    }
}
