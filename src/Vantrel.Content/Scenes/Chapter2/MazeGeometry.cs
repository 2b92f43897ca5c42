using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>
/// Turns a maze layout into what stands in the world: one mesh for every hedge face that can be seen (sides
/// towards a path, and the tops), the ground, a sky dome, and solid boxes for the hedges, merged along rows
/// so a maze of a few hundred cells needs a few dozen colliders.
/// </summary>
public static class MazeGeometry
{
    /// <summary>Height of the hedges: well over the eye, so the maze cannot be seen over.</summary>
    public const float HedgeHeight = 2.8f;

    /// <summary>World units one repeat of the hedge and ground pictures covers.</summary>
    public const float TextureSpan = 1.4f;

    public static Mesh Hedges(MazeLayout m)
    {
        var b = new MeshBuilder();
        var h = HedgeHeight;
        var half = m.CellSize / 2;
        for (var r = 0; r < m.Rows; r++)
        {
            for (var c = 0; c < m.Columns; c++)
            {
                if (!m.IsHedge(c, r))
                    continue;
                var o = m.Centre(c, r);
                // A side is drawn where the neighbour is open ground inside the maze.
                foreach (var (dc, dr, normal) in Sides)
                {
                    var nc = c + dc;
                    var nr = r + dr;
                    if (nc < 0 || nr < 0 || nc >= m.Columns || nr >= m.Rows || m.IsHedge(nc, nr))
                        continue;
                    var centre = o + normal * half;
                    var along = new Vector3(normal.Z, 0, -normal.X) * half;
                    b.Quad(centre - along, centre + along, centre + along + new Vector3(0, h, 0), centre - along + new Vector3(0, h, 0), normal,
                        m.CellSize / TextureSpan, h / TextureSpan);
                }
                var top = o + new Vector3(0, h, 0);
                b.Quad(top + new Vector3(-half, 0, -half), top + new Vector3(half, 0, -half), top + new Vector3(half, 0, half), top + new Vector3(-half, 0, half),
                    Vector3.UnitY, m.CellSize / TextureSpan, m.CellSize / TextureSpan);
            }
        }
        return b.Build("hedges");
    }

    /// <summary>The ground under the whole maze and a margin around it.</summary>
    public static Mesh Ground(MazeLayout m, float margin = 6f)
    {
        var (min, max) = Extent(m, margin);
        var b = new MeshBuilder();
        b.Quad(new Vector3(min.X, 0, min.Y), new Vector3(min.X, 0, max.Y), new Vector3(max.X, 0, max.Y), new Vector3(max.X, 0, min.Y), Vector3.UnitY,
            (max.X - min.X) / TextureSpan, (max.Y - min.Y) / TextureSpan);
        return b.Build("ground");
    }

    /// <summary>A dome seen from inside: the picture wraps once round the horizon, its top row overhead.</summary>
    public static Mesh Sky(float radius = 40f, int segments = 24, int rings = 6)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < rings; j++)
            {
                Vector3 P(int s, int t)
                {
                    var yaw = s * MathF.Tau / segments;
                    var pitch = -0.15f + t * (MathF.PI / 2 + 0.15f) / rings;
                    return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * radius;
                }
                Vector2 Uv(int s, int t) => new((float)s / segments, 1f - (float)t / rings);
                var p00 = P(i, j);
                var p10 = P(i + 1, j);
                var p11 = P(i + 1, j + 1);
                var p01 = P(i, j + 1);
                var inward = -Vector3.Normalize(p00 + p10 + p11 + p01);
                b.Triangle(p00, p10, p11, Uv(i, j), Uv(i + 1, j), Uv(i + 1, j + 1), inward);
                b.Triangle(p00, p11, p01, Uv(i, j), Uv(i + 1, j + 1), Uv(i, j + 1), inward);
            }
        }
        return b.Build("sky");
    }

    /// <summary>Solid boxes for the hedges, one per run of hedge cells along a row, and the ground slab.</summary>
    public static void Colliders(MazeLayout m, Transform parent)
    {
        for (var r = 0; r < m.Rows; r++)
        {
            var c = 0;
            while (c < m.Columns)
            {
                if (!m.IsHedge(c, r))
                {
                    c++;
                    continue;
                }
                var start = c;
                while (c < m.Columns && m.IsHedge(c, r))
                    c++;
                var a = m.Centre(start, r);
                var z = m.Centre(c - 1, r);
                var o = new SceneObject("hedge row", parent);
                o.Transform.Position = (a + z) / 2 + new Vector3(0, HedgeHeight / 2, 0);
                o.AddComponent<BoxCollider>(bc => bc.size = new Vector3(z.X - a.X + m.CellSize, HedgeHeight, m.CellSize));
            }
        }
        var (min, max) = Extent(m, 0f);
        var ground = new SceneObject("ground slab", parent);
        ground.Transform.Position = new Vector3((min.X + max.X) / 2, -0.5f, (min.Y + max.Y) / 2);
        ground.AddComponent<BoxCollider>(bc => bc.size = new Vector3(max.X - min.X, 1f, max.Y - min.Y));
    }

    /// <summary>The maze's ground rectangle (x and z) with a margin.</summary>
    public static (Vector2 Min, Vector2 Max) Extent(MazeLayout m, float margin)
    {
        var half = m.CellSize / 2;
        var a = m.Centre(0, m.Rows - 1);
        var z = m.Centre(m.Columns - 1, 0);
        return (new Vector2(a.X - half - margin, a.Z - half - margin), new Vector2(z.X + half + margin, z.Z + half + margin));
    }

    private static readonly (int, int, Vector3)[] Sides =
    [
        (0, -1, Vector3.UnitZ),
        (0, 1, -Vector3.UnitZ),
        (1, 0, Vector3.UnitX),
        (-1, 0, -Vector3.UnitX),
    ];
}
