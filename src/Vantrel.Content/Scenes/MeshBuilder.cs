using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes;

/// <summary>
/// Collects the triangles of a walked place (the maze's hedges, the street's fronts), winding each so it faces
/// the side its normal gives, whichever way round its corners were listed.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];

    /// <summary>A quad a-b-c-d (going round), its picture repeated <paramref name="u"/> by <paramref name="v"/> times.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, float u, float v)
    {
        Triangle(a, b, c, new Vector2(0, v), new Vector2(u, v), new Vector2(u, 0), normal);
        Triangle(a, c, d, new Vector2(0, v), new Vector2(u, 0), new Vector2(0, 0), normal);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Vector3 normal)
    {
        if (!Primitives.FacesFront(a, b, c, normal))
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
        }
        positions.AddRange([a, b, c]);
        normals.AddRange([normal, normal, normal]);
        uvs.AddRange([ua, ub, uc]);
    }

    public Mesh Build(string name) => new()
    {
        Name = name,
        Positions = [.. positions],
        Normals = [.. normals],
        Uvs = [.. uvs],
        Indices = [.. Enumerable.Range(0, positions.Count)],
    };
}
