using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>A triangle mesh: positions, normals, texture coordinates and indices (counter-clockwise front faces).</summary>
public sealed class Mesh : Asset
{
    public Vector3[] Positions { get; init; } = [];

    public Vector3[] Normals { get; init; } = [];

    public Vector2[] Uvs { get; init; } = [];

    public int[] Indices { get; init; } = [];

    /// <summary>Identity for backend caches.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    private static int nextId;
}
