/*
 * Checks the point lists and corners that ShapeGeometry produces for rounded rectangles, ellipses
 * and lines. The first two fill a list passed in by the caller, while Line returns its four
 * corners; the tests measure these numbers without drawing.
 */
using System.Numerics;
using Vantrel.Desktop.Rendering;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class ShapeGeometryTests
{
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(10f, 4)]
    [InlineData(500f, 8)]
    public void A_rounded_rectangle_and_its_inset_have_as_many_points(float radius, int segments)
    {
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        ShapeGeometry.RoundedRect(outer, 0, 0, 200, 100, radius, segments);
        // The inset lies 6 inside on each side, with its radius reduced by 6 but not below zero:
        // 10 becomes 4, and 0 stays 0.
        ShapeGeometry.RoundedRect(inner, 6, 6, 194, 94, Math.Max(0, radius - 6), segments);
        // Each corner gives segments + 1 points, even at radius 0, so 8 segments make 36. Equal
        // counts let outer and inner points be paired one to one.
        Assert.Equal(4 * (segments + 1), outer.Count);
        Assert.Equal(outer.Count, inner.Count);
        Assert.All(outer, p => Assert.True(p.X is >= -1e-3f and <= 200.001f && p.Y is >= -1e-3f and <= 100.001f));
        // The radius never exceeds half the shorter side, so the top edge is still reached.
        Assert.Contains(outer, p => MathF.Abs(p.Y) < 1e-3f);
    }

    [Fact]
    public void Ellipse_points_lie_on_the_ellipse()
    {
        var points = new List<Vector2>();
        ShapeGeometry.Ellipse(points, 0, 0, 100, 50, 64);
        Assert.Equal(64, points.Count);
        Assert.All(points, p =>
        {
            // The box is 100 by 50, so the centre is (50, 25) and the half axes are 50 and 25; a
            // point on the curve gives 1.
            var e = MathF.Pow((p.X - 50) / 50, 2) + MathF.Pow((p.Y - 25) / 25, 2);
            Assert.InRange(e, 0.999f, 1.001f);
        });
    }

    [Fact]
    public void A_line_is_as_thick_as_asked_across_its_direction()
    {
        var (a, b, c, d) = ShapeGeometry.Line(new Vector2(0, 0), new Vector2(10, 0), 4);
        // Corners go around the line: a to b and c to d cross its ends, b to c runs along it.
        Assert.Equal(4, Vector2.Distance(a, b), 3);
        Assert.Equal(10, Vector2.Distance(b, c), 3);
        Assert.Equal(4, Vector2.Distance(c, d), 3);
    }
}
