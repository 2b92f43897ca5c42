using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A rectangle of <see cref="size"/> local units, turned with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    private protected override Shape2D Build(Vector2 position, Vector2 axisX, Vector2 scale) =>
        Shape2D.Box(CenterOf(position, axisX, scale), axisX, size * scale * 0.5f);
}
