/*
 * Measures how spheres, capsules and oriented boxes lie to one another and where a ray meets them.
 * A round shape is a segment from P0 to P1 with a radius, so round pairs reduce to SegmentSegment
 * and round against box to SegmentBox, while two boxes use separating axes. CapsuleAgainst rests
 * on the same two distance routines and adds a push-out normal. Raycast goes its own way, to
 * RayBox or RayRound. No state is kept between calls.
 */
using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>Overlap, closest-point and ray tests for spheres, capsules and oriented boxes.</summary>
internal static class Geometry3D
{
    public static bool BoundsOverlap(in Shape3D a, in Shape3D b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    public static bool Overlaps(in Shape3D a, in Shape3D b)
    {
        if (!BoundsOverlap(a, b))
            return false;
        if (!a.IsBox && !b.IsBox)
        {
            var r = a.Radius + b.Radius;
            // SegmentSegment returns a squared distance, so it is compared with the squared sum of
            // the radii; SegmentBox below returns a plain distance.
            return SegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _) < r * r;
        }
        if (!a.IsBox)
            return SegmentBox(a.P0, a.P1, b, out _, out _) < a.Radius;
        if (!b.IsBox)
            return SegmentBox(b.P0, b.P1, a, out _, out _) < b.Radius;
        return BoxBox(a, b);
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2, with the closest points on each.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        // Segments this short are treated as points, which also keeps the divisions below away
        // from a zero length.
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return Vector3.DistanceSquared(c1, c2);
        }
        if (a <= eps)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // This is the nearest point on the first line to the second. For parallel lines
                // the denominator vanishes and any s serves, so 0 is the start and the steps below
                // correct it.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t falls off the second segment it is pinned to that end and s is solved
                // again for the end point. With (0,0,0)-(4,0,0) and (3,1,0)-(3,5,0), t comes out
                // as -0.25 and becomes 0, s is 12/16 = 0.75, and the squared distance is 1.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    public static Vector3 ClosestOnSegment(Vector3 p0, Vector3 p1, Vector3 q)
    {
        var d = p1 - p0;
        var len2 = Vector3.Dot(d, d);
        if (len2 < 1e-12f)
            return p0;
        return p0 + d * Math.Clamp(Vector3.Dot(q - p0, d) / len2, 0f, 1f);
    }

    /// <summary>
    /// Distance between a segment and a box, with the closest points (world space). The distance along the
    /// segment is convex, so a golden-section search finds its least value.
    /// </summary>
    public static float SegmentBox(Vector3 p0, Vector3 p1, in Shape3D box, out Vector3 onSegment, out Vector3 onBox)
    {
        // In the box's own frame the nearest box point is a plain clamp to the half sizes. The
        // distance is also measured there, so ToLocal must preserve lengths.
        var a = box.ToLocal(p0);
        var b = box.ToLocal(p1);
        var h = box.Half;
        float t;
        if (Vector3.DistanceSquared(a, b) < 1e-12f)
        {
            t = 0;
        }
        else
        {
            // With this ratio one of the two probes can be reused after each cut, so a round costs
            // one new evaluation.
            const float g = 0.618034f;
            float lo = 0, hi = 1;
            var x1 = hi - g * (hi - lo);
            var x2 = lo + g * (hi - lo);
            var f1 = PointBoxSq(Vector3.Lerp(a, b, x1), h);
            var f2 = PointBoxSq(Vector3.Lerp(a, b, x2), h);
            // Forty cuts shrink the range to about 4e-9 of the segment, finer than a float can
            // resolve near 1.
            for (var i = 0; i < 40; i++)
            {
                // By convexity a least value lies left of x2 when f1 is not the larger, and
                // otherwise right of x1.
                if (f1 <= f2)
                {
                    hi = x2;
                    x2 = x1;
                    f2 = f1;
                    x1 = hi - g * (hi - lo);
                    f1 = PointBoxSq(Vector3.Lerp(a, b, x1), h);
                }
                else
                {
                    lo = x1;
                    x1 = x2;
                    f1 = f2;
                    x2 = lo + g * (hi - lo);
                    f2 = PointBoxSq(Vector3.Lerp(a, b, x2), h);
                }
            }
            t = (lo + hi) * 0.5f;
            // The ends are candidates too: the search never evaluates them exactly.
            var ft = PointBoxSq(Vector3.Lerp(a, b, t), h);
            // Ties go to the start: a segment wholly inside the box has distance 0 throughout, so
            // t becomes 0 and onSegment is p0.
            if (PointBoxSq(a, h) <= ft)
                t = 0;
            else if (PointBoxSq(b, h) < ft)
                t = 1;
        }
        var local = Vector3.Lerp(a, b, t);
        var clamped = Vector3.Clamp(local, -h, h);
        onSegment = box.ToWorld(local);
        onBox = box.ToWorld(clamped);
        return Vector3.Distance(local, clamped);
    }

    private static float PointBoxSq(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));

    /// <summary>Separating-axis test of two oriented boxes (the 15 axes).</summary>
    public static bool BoxBox(in Shape3D a, in Shape3D b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                // Entry i * 3 + j is the cosine between a's axis i and b's axis j, so the table
                // expresses b's axes in a's frame.
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                // The small padding matters for nearly parallel edges: their cross product is
                // almost zero, and rounding could otherwise pass for a gap.
                ar[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ)];
        Span<float> ha = [a.Half.X, a.Half.Y, a.Half.Z];
        Span<float> hb = [b.Half.X, b.Half.Y, b.Half.Z];
        // First a's face directions: a reaches its own half size, b the sum of its half sizes
        // projected on that axis.
        for (var i = 0; i < 3; i++)
        {
            var ra = ha[i];
            var rb = hb[0] * ar[i * 3] + hb[1] * ar[i * 3 + 1] + hb[2] * ar[i * 3 + 2];
            if (MathF.Abs(t[i]) >= ra + rb)
                return false;
        }
        // Then b's face directions, with the centre offset rebuilt from its parts in a's frame
        // through column j of the table.
        for (var j = 0; j < 3; j++)
        {
            var ra = ha[0] * ar[j] + ha[1] * ar[3 + j] + ha[2] * ar[6 + j];
            var rb = hb[j];
            var tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) >= ra + rb)
                return false;
        }
        // Last come the cross products of an edge of a with an edge of b, which catch boxes that
        // pass edge to edge. The axes are not normalised; both sides of the comparison scale
        // alike. For i = 0 the offset is t[2] * r[3 + j] - t[1] * r[6 + j].
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = ha[i1] * ar[i2 * 3 + j] + ha[i2] * ar[i1 * 3 + j];
                var rb = hb[j1] * ar[i * 3 + j2] + hb[j2] * ar[i * 3 + j1];
                var tt = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tt) >= ra + rb)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// How a capsule (segment and radius) meets a shape: the distance between their surfaces (negative when
    /// they overlap) and the unit normal that points from the shape to the capsule.
    /// </summary>
    public static float CapsuleAgainst(Vector3 p0, Vector3 p1, float radius, in Shape3D other, out Vector3 normal)
    {
        if (!other.IsBox)
        {
            var d2 = SegmentSegment(p0, p1, other.P0, other.P1, out var c1, out var c2);
            var d = MathF.Sqrt(d2);
            // Centre lines that meet give no direction, so up is used.
            normal = d > 1e-7f ? (c1 - c2) / d : Vector3.UnitY;
            // A distance of 1 with radii 0.6 and 0.7 gives -0.3, an overlap of 0.3.
            return d - radius - other.Radius;
        }
        var dist = SegmentBox(p0, p1, other, out var onSeg, out var onBox);
        if (dist > 1e-7f)
        {
            normal = (onSeg - onBox) / dist;
            return dist - radius;
        }
        // The core is inside the box: leave through the nearest face.
        var local = other.ToLocal(onSeg);
        var best = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var li = i == 0 ? local.X : i == 1 ? local.Y : local.Z;
            var hi = i == 0 ? other.Half.X : i == 1 ? other.Half.Y : other.Half.Z;
            // Depth of onSeg below the nearer of the two faces on this axis; the smallest over the
            // three axes wins. A depth of 0.2 with radius 0.5 returns -0.7.
            var pen = hi - MathF.Abs(li);
            if (pen < best)
            {
                best = pen;
                normal = other.Axis(i) * (li < 0 ? -1f : 1f);
            }
        }
        return -best - radius;
    }

    /// <summary>
    /// Where a ray (unit direction) first enters the shape, as a distance and the surface normal there. A ray
    /// that starts inside a shape does not hit it, so a ray from inside a body looks past the body.
    /// </summary>
    public static bool Raycast(in Shape3D s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal) =>
        s.IsBox ? RayBox(s, origin, dir, out distance, out normal) : RayRound(s, origin, dir, out distance, out normal);

    /// <summary>
    /// Takes the nearest of up to three entries: the sphere at each end and the side between them.
    /// </summary>
    private static bool RayRound(in Shape3D s, Vector3 o, Vector3 d, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var r = s.Radius;
        // Needed before the parts are tried: a ray starting midway in a long capsule could
        // otherwise report entering one of the end spheres from inside.
        if (Vector3.DistanceSquared(ClosestOnSegment(s.P0, s.P1, o), o) <= r * r)
            return false;
        var best = float.PositiveInfinity;
        if (RaySphere(s.P0, r, o, d, out var t) && t < best)
            best = t;
        if (RaySphere(s.P1, r, o, d, out t) && t < best)
            best = t;
        // The side of the cylinder between the two ends.
        var ba = s.P1 - s.P0;
        var baba = Vector3.Dot(ba, ba);
        if (baba > 1e-12f)
        {
            var oa = o - s.P0;
            var bard = Vector3.Dot(ba, d);
            var baoa = Vector3.Dot(ba, oa);
            // This falls to zero as the ray lines up with the axis; then only the ends can be hit
            // and the division below is skipped.
            var a = baba - bard * bard;
            if (a > 1e-9f)
            {
                // The quadratic is scaled by the squared axis length, which avoids normalising the
                // axis. A negative h means the ray misses the endless cylinder.
                var b = baba * Vector3.Dot(d, oa) - baoa * bard;
                var c = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
                var h = b * b - a * c;
                if (h >= 0)
                {
                    t = (-b - MathF.Sqrt(h)) / a;
                    // Position along the axis, scaled so that 0 is P0 and baba is P1. Hits beyond
                    // either belong to the end spheres.
                    var y = baoa + t * bard;
                    if (t >= 0 && y > 0 && y < baba && t < best)
                        best = t;
                }
            }
        }
        if (float.IsPositiveInfinity(best))
            return false;
        distance = best;
        var p = o + d * best;
        var n = p - ClosestOnSegment(s.P0, s.P1, p);
        // The normal points from the centre line to the hit; with almost no radius it has no
        // length, so the ray is turned back instead.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -d;
        return true;
    }

    private static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t)
    {
        var oc = o - c;
        var b = Vector3.Dot(oc, d);
        var cc = Vector3.Dot(oc, oc) - r * r;
        var disc = b * b - cc;
        t = 0;
        if (disc < 0)
            return false;
        // Only the nearer root counts, and d must be unit length for this short form. From 5 units
        // away, straight at a sphere of radius 1: b = -5, cc = 24, disc = 1, t = 4. A negative t
        // means the entry lies behind the origin.
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }

    private static bool RayBox(in Shape3D s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = s.ToLocal(origin);
        // A direction has no position, so it is only projected on the axes, not passed through
        // ToLocal.
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var axis = -1;
        var sign = 1f;
        for (var i = 0; i < 3; i++)
        {
            var oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            var di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            var hi = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            // A ray parallel to this pair of faces either misses outright or is not limited by
            // them; dividing would blow up.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi)
                    return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The ray is inside the box only after entering all three slabs, so the latest entry
            // is the hit and its axis gives the face. The sign turns the normal against the
            // travel: oi = -5, di = 1 and half size 1 give entry at 4 and sign -1.
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = di > 0 ? -1f : 1f;
            }
            tMax = MathF.Min(tMax, t2);
            // Leaving one slab before entering another means the ray passes the box by.
            if (tMin > tMax)
                return false;
        }
        // Starting inside (or the box behind): no hit.
        if (axis < 0 || tMin < 0)
            return false;
        distance = tMin;
        normal = s.Axis(axis) * sign;
        return true;
    }
}
