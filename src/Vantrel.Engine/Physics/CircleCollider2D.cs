using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A circle of <see cref="radius"/> local units; an uneven scale uses the larger of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private protected override Shape2D Build(Vector2 position, Vector2 axisX, Vector2 scale) =>
        Shape2D.Circle(CenterOf(position, axisX, scale), radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
}
