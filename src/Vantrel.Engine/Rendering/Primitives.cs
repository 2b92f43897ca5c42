using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Ready-made meshes, each centred on its origin: a 1x1x1 box, a 10x10 plane facing +y, a 1x1 quad facing
/// -z, a cylinder of radius 0.5 and height 2 along y, a sphere of radius 0.5. Front faces wind
/// counter-clockwise as seen by a camera in front of them (the engine's frame: +x right, +y up, +z
/// forward). The shared instances are assets: copy one with <c>Create*</c> before changing it.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> box = new(() => CreateBox(Vector3.One));
    private static readonly Lazy<Mesh> plane = new(() => CreatePlane(10f, 10));
    private static readonly Lazy<Mesh> quad = new(() => CreateQuad(Vector2.One));
    private static readonly Lazy<Mesh> cylinder = new(() => CreateCylinder(0.5f, 2f, 24));
    private static readonly Lazy<Mesh> sphere = new(() => CreateSphere(0.5f, 24, 16));

    public static Mesh Box => box.Value;

    public static Mesh Plane => plane.Value;

    public static Mesh Quad => quad.Value;

    public static Mesh Cylinder => cylinder.Value;

    public static Mesh Sphere => sphere.Value;

    public static Mesh CreateBox(Vector3 size)
    {
        var b = new Builder("Box");
        var h = size / 2;
        // One face per axis direction: normal n, with two in-face axes u, v.
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        return b.Build();

        static void Face(Builder b, Vector3 n, Vector3 u, Vector3 v, Vector3 half)
        {
            var c = n * half;
            var du = u * half;
            var dv = v * half;
            var i = b.Vertex(c - du - dv, n, new Vector2(0, 1));
            b.Vertex(c + du - dv, n, new Vector2(1, 1));
            b.Vertex(c + du + dv, n, new Vector2(1, 0));
            b.Vertex(c - du + dv, n, new Vector2(0, 0));
            b.Quad(i, i + 1, i + 2, i + 3);
        }
    }

    /// <summary>A square in the x/z plane facing +y, split into <paramref name="divisions"/> squares a side.</summary>
    public static Mesh CreatePlane(float size, int divisions)
    {
        divisions = Math.Max(1, divisions);
        var b = new Builder("Plane");
        var n = divisions + 1;
        for (var j = 0; j < n; j++)
            for (var i = 0; i < n; i++)
            {
                var u = i / (float)divisions;
                var v = j / (float)divisions;
                b.Vertex(new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, 1 - v));
            }
        for (var j = 0; j < divisions; j++)
            for (var i = 0; i < divisions; i++)
            {
                var a = j * n + i;
                b.Quad(a, a + 1, a + n + 1, a + n);
            }
        return b.Build();
    }

    /// <summary>A rectangle in the x/y plane facing -z, towards a camera that looks along +z.</summary>
    public static Mesh CreateQuad(Vector2 size)
    {
        var b = new Builder("Quad");
        var h = size / 2;
        var n = -Vector3.UnitZ;
        b.Vertex(new Vector3(-h.X, -h.Y, 0), n, new Vector2(0, 1));
        b.Vertex(new Vector3(h.X, -h.Y, 0), n, new Vector2(1, 1));
        b.Vertex(new Vector3(h.X, h.Y, 0), n, new Vector2(1, 0));
        b.Vertex(new Vector3(-h.X, h.Y, 0), n, new Vector2(0, 0));
        b.Quad(0, 1, 2, 3);
        return b.Build();
    }

    public static Mesh CreateCylinder(float radius, float height, int segments)
    {
        segments = Math.Max(3, segments);
        var b = new Builder("Cylinder");
        var hy = height / 2;
        // Side: a seam column is repeated so the texture wraps once around.
        for (var s = 0; s <= segments; s++)
        {
            var a = s / (float)segments * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var u = s / (float)segments;
            b.Vertex(n * radius + new Vector3(0, -hy, 0), n, new Vector2(u, 1));
            b.Vertex(n * radius + new Vector3(0, hy, 0), n, new Vector2(u, 0));
        }
        for (var s = 0; s < segments; s++)
        {
            var i = s * 2;
            b.Quad(i, i + 2, i + 3, i + 1);
        }
        Cap(b, hy, Vector3.UnitY);
        Cap(b, -hy, -Vector3.UnitY);
        return b.Build();

        void Cap(Builder b, float y, Vector3 n)
        {
            var centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            for (var s = 0; s <= segments; s++)
            {
                var a = s / (float)segments * MathF.Tau;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                b.Vertex(new Vector3(d.X * radius, y, d.Y * radius), n, new Vector2(0.5f + d.X / 2, 0.5f - d.Y / 2));
            }
            for (var s = 0; s < segments; s++)
                b.Triangle(centre, centre + 1 + s, centre + 2 + s);
        }
    }

    public static Mesh CreateSphere(float radius, int segments, int rings)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new Builder("Sphere");
        for (var r = 0; r <= rings; r++)
        {
            var phi = r / (float)rings * MathF.PI; // 0 at the top
            for (var s = 0; s <= segments; s++)
            {
                var theta = s / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = r * row + s;
                if (r > 0)
                    b.Triangle(a, a + 1, a + row);
                if (r < rings - 1)
                    b.Triangle(a + 1, a + row + 1, a + row);
            }
        return b.Build();
    }

    /// <summary>
    /// Collects vertices and triangles; <see cref="Build"/> turns every triangle to face along its normals,
    /// so the shapes above only have to list corners, not agonise over their order.
    /// </summary>
    private sealed class Builder(string name)
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> indices = [];

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c) => indices.AddRange([a, b, c]);

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public Mesh Build()
        {
            var idx = indices.ToArray();
            for (var t = 0; t < idx.Length; t += 3)
                if (!FacesFront(positions[idx[t]], positions[idx[t + 1]], positions[idx[t + 2]],
                        normals[idx[t]] + normals[idx[t + 1]] + normals[idx[t + 2]]))
                    (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
            return new Mesh { Name = name, Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = idx };
        }
    }

    /// <summary>
    /// True when a triangle winds counter-clockwise for a viewer on the side its normal points to, in the
    /// engine's frame (+x right, +y up, +z forward: left-handed), where that makes (b-a)x(c-a) point away.
    /// </summary>
    public static bool FacesFront(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0;
}
