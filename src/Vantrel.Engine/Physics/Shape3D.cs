using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A 3-D collider's world shape for one step: a round shape (a capsule's core segment and radius; a sphere
/// is a capsule of zero length) or an oriented box, with its bounding box.
/// </summary>
internal struct Shape3D
{
    public bool IsBox;

    // Round shapes.
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    // Boxes.
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;

    public Vector3 Min;
    public Vector3 Max;

    public static Shape3D Round(Vector3 p0, Vector3 p1, float radius)
    {
        var r = MathF.Abs(radius);
        return new Shape3D
        {
            IsBox = false,
            P0 = p0,
            P1 = p1,
            Radius = r,
            Center = (p0 + p1) * 0.5f,
            Min = Vector3.Min(p0, p1) - new Vector3(r),
            Max = Vector3.Max(p0, p1) + new Vector3(r),
        };
    }

    public static Shape3D Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        half = Vector3.Abs(half);
        var ext = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new Shape3D
        {
            IsBox = true,
            Center = center,
            AxisX = ax,
            AxisY = ay,
            AxisZ = az,
            Half = half,
            Min = center - ext,
            Max = center + ext,
        };
    }

    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
}
