/*
 * Decides whether two flat shapes overlap, whether a point lies in one, and how far one must move
 * to leave the other. Overlaps rejects by bounds first, settles circle pairs by squared distance
 * and hands the rest to Penetration, which picks a routine by shape kind. Depth is measured along
 * the returned normal. No state is kept between calls, but box axes must be unit length, because
 * the projections are compared directly with the half sizes.
 */
using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>Overlap and push-out tests between circles and oriented boxes. Touching edges do not overlap.</summary>
internal static class Geometry2D
{
    public static bool BoundsOverlap(in Shape2D a, in Shape2D b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    public static bool Overlaps(in Shape2D a, in Shape2D b)
    {
        if (!BoundsOverlap(a, b))
            return false;
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            // Comparing squares avoids a root. Radii 1 and 2 with centres 3 apart give 9 < 9, so
            // touching circles do not count.
            return Vector2.DistanceSquared(a.Center, b.Center) < r * r;
        }
        return Penetration(a, b, out _, out _);
    }

    /// <summary>
    /// Edges count as inside here, unlike in Overlaps. A box is tested by projecting the offset
    /// from its centre onto its two axes.
    /// </summary>
    public static bool Contains(in Shape2D s, Vector2 p)
    {
        if (s.IsCircle)
            return Vector2.DistanceSquared(s.Center, p) <= s.Radius * s.Radius;
        var d = p - s.Center;
        return MathF.Abs(Vector2.Dot(d, s.AxisX)) <= s.Half.X && MathF.Abs(Vector2.Dot(d, s.AxisY)) <= s.Half.Y;
    }

    /// <summary>
    /// Whether <paramref name="mover"/> overlaps <paramref name="wall"/>; if so, the unit direction to push
    /// the mover and how far, to leave the two just touching.
    /// </summary>
    public static bool Penetration(in Shape2D mover, in Shape2D wall, out Vector2 normal, out float depth)
    {
        if (mover.IsCircle && wall.IsCircle)
            return CircleCircle(mover, wall, out normal, out depth);
        if (mover.IsCircle)
            return CircleBox(mover.Center, mover.Radius, wall, out normal, out depth);
        if (wall.IsCircle)
        {
            // The roles are swapped: CircleBox pushes the circle, here the wall, so the normal is
            // negated to push the mover. The depth is the same either way.
            var hit = CircleBox(wall.Center, wall.Radius, mover, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(mover, wall, out normal, out depth);
    }

    private static bool CircleCircle(in Shape2D a, in Shape2D b, out Vector2 normal, out float depth)
    {
        var d = a.Center - b.Center;
        var dist = d.Length();
        depth = a.Radius + b.Radius - dist;
        // Circles with the same centre give no direction, so up is used and the depth is the sum
        // of the radii.
        normal = dist > 1e-9f ? d / dist : Vector2.UnitY;
        return depth > 0;
    }

    /// <summary>Circle against box; the normal pushes the circle out of the box.</summary>
    private static bool CircleBox(Vector2 c, float r, in Shape2D box, out Vector2 normal, out float depth)
    {
        var d = c - box.Center;
        var lx = Vector2.Dot(d, box.AxisX);
        var ly = Vector2.Dot(d, box.AxisY);
        var hx = box.Half.X;
        var hy = box.Half.Y;
        if (MathF.Abs(lx) <= hx && MathF.Abs(ly) <= hy)
        {
            // The centre is inside: leave through the nearest side.
            var px = hx - MathF.Abs(lx);
            var py = hy - MathF.Abs(ly);
            if (px < py)
            {
                normal = box.AxisX * (lx < 0 ? -1f : 1f);
                // The circle must clear the side with its whole radius: half size 2, lx 1.5 and r
                // 0.5 give 0.5 + 0.5 = 1.
                depth = px + r;
            }
            else
            {
                normal = box.AxisY * (ly < 0 ? -1f : 1f);
                depth = py + r;
            }
            return true;
        }
        // Clamping gives the box point nearest the centre; what remains is the offset from that
        // point to the circle.
        var qx = Math.Clamp(lx, -hx, hx);
        var qy = Math.Clamp(ly, -hy, hy);
        var ox = lx - qx;
        var oy = ly - qy;
        var dist = MathF.Sqrt(ox * ox + oy * oy);
        depth = r - dist;
        normal = dist > 1e-9f ? (box.AxisX * ox + box.AxisY * oy) / dist : box.AxisX;
        return depth > 0;
    }

    /// <summary>Separating axes of two oriented boxes; the normal pushes <paramref name="a"/> out of <paramref name="b"/>.</summary>
    private static bool BoxBox(in Shape2D a, in Shape2D b, out Vector2 normal, out float depth)
    {
        var d = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vector2.UnitY;
        // Two convex boxes that are apart in the plane are separated along a side direction of one
        // of them, so these four axes are enough.
        Span<Vector2> axes = [a.AxisX, a.AxisY, b.AxisX, b.AxisY];
        foreach (var n in axes)
        {
            // This is the box's reach along n: half sizes 1 and 1 turned 45 degrees reach about
            // 1.414.
            var ra = a.Half.X * MathF.Abs(Vector2.Dot(a.AxisX, n)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.AxisY, n));
            var rb = b.Half.X * MathF.Abs(Vector2.Dot(b.AxisX, n)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.AxisY, n));
            var s = Vector2.Dot(d, n);
            var overlap = ra + rb - MathF.Abs(s);
            if (overlap <= 0)
            {
                depth = 0;
                return false;
            }
            // The least overlap is the shortest way out. On a tie the earlier axis stays, so a's
            // axes win over b's.
            if (overlap < depth)
            {
                depth = overlap;
                normal = s < 0 ? -n : n;
            }
        }
        return true;
    }
}
