using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A walking body: an upright capsule that <see cref="Move"/> carries at once, stopped by solid colliders and
/// sliding along them. It is itself a solid collider (triggers report it, rays hit it) and is not moved by the
/// physics step. <see cref="isGrounded"/> tells whether the last move ended standing on something no steeper
/// than <see cref="slopeLimit"/>; pass a little gravity in each move to keep it grounded.
/// </summary>
public sealed class CharacterMover : Collider
{
    private const int MaxSubsteps = 256;
    private const int ResolvePasses = 4;

    public float radius = 0.5f;

    /// <summary>From the bottom of the capsule to its top, caps included.</summary>
    public float height = 2f;

    /// <summary>The steepest ground, in degrees, that counts as standing.</summary>
    public float slopeLimit = 45f;

    /// <summary>Contacts this close count towards the flags without a push.</summary>
    public float skinWidth = 0.02f;

    [NonSerialized] private readonly List<Collider> nearby = [];
    [NonSerialized] private CollisionFlags flags;

    public bool isGrounded => (flags & CollisionFlags.Below) != 0;

    /// <summary>What the last <see cref="Move"/> touched.</summary>
    public CollisionFlags collisionFlags => flags;

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units) now, in sub-steps of at most half the radius, pushing
    /// out of every solid collider met, so the part of the move along a wall or floor is kept. Does nothing
    /// while the mover is disabled.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (physics is null || !IsActiveAndEnabled || !float.IsFinite(motion.X + motion.Y + motion.Z))
            return CollisionFlags.None;
        var t = Transform;
        var start = t.Position;
        var s = UpdateShape();
        var r = s.Radius;
        var reach = new Vector3(r + MathF.Max(skinWidth, 0f));
        physics.CollectSolids(Vector3.Min(s.Min, s.Min + motion) - reach, Vector3.Max(s.Max, s.Max + motion) + reach, this, nearby);

        flags = CollisionFlags.None;
        var n = (int)Math.Clamp(MathF.Ceiling(motion.Length() / MathF.Max(r * 0.5f, 1e-4f)), 1, MaxSubsteps);
        var part = motion / n;
        var offset = Vector3.Zero;
        var cosSlope = MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        for (var i = 0; i < n; i++)
        {
            offset += part;
            if (nearby.Count > 0)
                Resolve(s, ref offset, motion, cosSlope);
        }
        nearby.Clear();
        if (offset != Vector3.Zero)
            t.Position = start + offset;
        UpdateShape();
        return flags;
    }

    private void Resolve(in Shape3D s, ref Vector3 offset, Vector3 motion, float cosSlope)
    {
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var pushed = false;
            foreach (var w in nearby)
            {
                var gap = Geometry3D.CapsuleAgainst(s.P0 + offset, s.P1 + offset, s.Radius, w.shape, out var normal);
                if (gap >= skinWidth)
                    continue;
                // Moving away from a surface within the skin (a jump off the floor) does not count as touching it.
                if (gap < 0 || Vector3.Dot(motion, normal) <= 0)
                    flags |= normal.Y >= cosSlope ? CollisionFlags.Below : normal.Y <= -cosSlope ? CollisionFlags.Above : CollisionFlags.Sides;
                if (gap < 0)
                {
                    offset += normal * -gap;
                    pushed = true;
                }
            }
            if (!pushed)
                break;
        }
    }

    private protected override Shape3D Build(Transform t)
    {
        // Always upright, whatever the object's rotation: a walker turns about y without tipping its body.
        var sc = t.LossyScale;
        var r = MathF.Abs(radius) * MaxAbs(sc.X, sc.Z);
        var half = MathF.Max(MathF.Abs(height) * MathF.Abs(sc.Y) * 0.5f - r, 0f);
        var c = t.TransformPoint(center);
        return Shape3D.Round(c - Vector3.UnitY * half, c + Vector3.UnitY * half, r);
    }
}
