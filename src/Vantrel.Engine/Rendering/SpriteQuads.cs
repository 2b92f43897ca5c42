using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantrel.Engine.Rendering;

/// <summary>The quad mesh a sprite is drawn with inside a 3-D pass: its world size, pivot and region, both sides.</summary>
internal static class SpriteQuads
{
    private static readonly ConditionalWeakTable<Sprite, Mesh> Cache = new();
    private static readonly ConditionalWeakTable<Sprite, Mesh> UnitCache = new();

    /// <summary>A 1x1 quad centred on its origin, for particles without a sprite.</summary>
    public static readonly Mesh Unit = Build(new Vector2(1, 1), new Vector2(0.5f, 0.5f), new RectF(0, 0, 1, 1), "particle-quad");

    public static Mesh For(Sprite sprite) =>
        Cache.GetValue(sprite, static s => Build(s.WorldSize, s.Pivot, s.Region, s.Name));

    /// <summary>A centred quad one unit wide with the sprite's proportions and region, for particles.</summary>
    public static Mesh UnitFor(Sprite sprite) =>
        UnitCache.GetValue(sprite, static s => Build(
            new Vector2(1, s.PixelSize.X > 0 ? s.PixelSize.Y / s.PixelSize.X : 1), new Vector2(0.5f, 0.5f), s.Region, s.Name));

    private static Mesh Build(Vector2 size, Vector2 pivot, RectF uv, string name)
    {
        var x0 = -pivot.X * size.X;
        var x1 = (1 - pivot.X) * size.X;
        var y0 = -pivot.Y * size.Y;
        var y1 = (1 - pivot.Y) * size.Y;
        Vector3[] corners = [new(x0, y0, 0), new(x1, y0, 0), new(x1, y1, 0), new(x0, y1, 0)];
        Vector2[] uvs = [new(uv.X, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.Y), new(uv.X, uv.Y)];
        var front = -Vector3.UnitZ;
        // Front and back as separate faces, so flips and turned cameras never cull a sprite away.
        return new Mesh
        {
            Name = name,
            Positions = [.. corners, .. corners],
            Normals = [front, front, front, front, -front, -front, -front, -front],
            Uvs = [.. uvs, .. uvs],
            Indices = [0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6],
        };
    }
}
