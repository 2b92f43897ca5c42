using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A collider's shape in world space for one step: a circle or an oriented box, with its bounding box.</summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Center;

    /// <summary>The box's unit axes (x, then y at a right angle to it); unused by circles.</summary>
    public Vector2 AxisX;
    public Vector2 AxisY;

    /// <summary>Half the box's size along its axes; for a circle X is the radius.</summary>
    public Vector2 Half;

    public Vector2 Min;
    public Vector2 Max;

    public readonly float Radius => Half.X;

    public static Shape2D Circle(Vector2 center, float radius)
    {
        var r = MathF.Abs(radius);
        return new Shape2D
        {
            IsCircle = true,
            Center = center,
            AxisX = Vector2.UnitX,
            AxisY = Vector2.UnitY,
            Half = new Vector2(r, r),
            Min = center - new Vector2(r),
            Max = center + new Vector2(r),
        };
    }

    public static Shape2D Box(Vector2 center, Vector2 axisX, Vector2 half)
    {
        var ay = new Vector2(-axisX.Y, axisX.X);
        half = Vector2.Abs(half);
        var ext = new Vector2(
            MathF.Abs(axisX.X) * half.X + MathF.Abs(ay.X) * half.Y,
            MathF.Abs(axisX.Y) * half.X + MathF.Abs(ay.Y) * half.Y);
        return new Shape2D { IsCircle = false, Center = center, AxisX = axisX, AxisY = ay, Half = half, Min = center - ext, Max = center + ext };
    }

    /// <summary>A box at an angle in degrees, for queries.</summary>
    public static Shape2D Box(Vector2 center, Vector2 size, float angleDegrees)
    {
        var a = angleDegrees * Mathf.Deg2Rad;
        return Box(center, new Vector2(MathF.Cos(a), MathF.Sin(a)), size * 0.5f);
    }

    public readonly Shape2D Translated(Vector2 d)
    {
        var s = this;
        s.Center += d;
        s.Min += d;
        s.Max += d;
        return s;
    }

    /// <summary>The smallest distance from the centre to the outline: how far the shape may move in one sub-step.</summary>
    public readonly float InnerExtent => IsCircle ? Half.X : MathF.Min(Half.X, Half.Y);
}
