using System.Numerics;
using Raylib_cs;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Color = Vantrel.Engine.Color;
using EngineMaterial = Vantrel.Engine.Rendering.Material;
using EngineMesh = Vantrel.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// The 3-D passes: a perspective camera from the draw item's view, meshes uploaded once (by mesh identity)
/// and drawn with the lit shader (one directional light, ambient, fog) or unlit. Meshes of more than 65,535
/// vertices are split, as raylib indexes with 16 bits. Field of view is vertical, in degrees.
/// </summary>
internal sealed class MeshPass : IDisposable
{
    private const ushort MaxIndexedVertices = ushort.MaxValue;

    private readonly Dictionary<int, (WeakReference<EngineMesh> Owner, RlMesh[] Parts)> meshes = [];
    private readonly Shader shader;
    private readonly Raylib_cs.Material material;
    private readonly int viewPos, lightDir, ambient, fogColor, fogDensity, shading, fogAmount, uvOffset;
    private readonly HashSet<string> unknownShaders = [];
    private long frame;

    public unsafe MeshPass()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Load("lit.vs"), ShaderSource.Load("lit.fs"));
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        shading = Raylib.GetShaderLocation(shader, "shading");
        fogAmount = Raylib.GetShaderLocation(shader, "fogAmount");
        uvOffset = Raylib.GetShaderLocation(shader, "uvOffset");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public bool Active { get; private set; }

    public int MeshesDrawn { get; private set; }

    public void BeginFrame()
    {
        MeshesDrawn = 0;
        if (++frame % 300 == 0)
            Sweep();
    }

    public unsafe void Begin(in CameraView3D view)
    {
        var near = view.Near > 0 ? view.Near : 0.01f;
        var far = view.Far > near ? view.Far : 1000f;
        Rlgl.SetClipPlanes(near, far);
        var up = view.Up.LengthSquared() > 1e-8f ? view.Up : Vector3.UnitY;
        // The engine's frame is left-handed, raylib's right-handed: everything is drawn with z negated, which
        // keeps left and right (and the winding the culling relies on) as the engine means them.
        var camera = new Camera3D(FlipZ(view.Position), FlipZ(view.Target), FlipZ(up), view.FieldOfViewY > 0 ? view.FieldOfViewY : 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        if (view.ClearsColor)
        {
            Raylib.ClearBackground(ToRaylib(view.ClearColor));
        }
        else
        {
            // Depth only: what was drawn before stays behind the 3-D pass.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.EnableBackfaceCulling();
        var pos = FlipZ(view.Position);
        Raylib.SetShaderValue(shader, viewPos, &pos, ShaderUniformDataType.Vec3);
        var dir = FlipZ(view.LightDirection);
        var lit = dir.LengthSquared() > 1e-8f ? 1 : 0;
        if (lit == 1)
            dir = Vector3.Normalize(dir);
        Raylib.SetShaderValue(shader, lightDir, &dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, shading, &lit, ShaderUniformDataType.Int);
        var amb = new Vector3(view.AmbientColor.R, view.AmbientColor.G, view.AmbientColor.B);
        Raylib.SetShaderValue(shader, ambient, &amb, ShaderUniformDataType.Vec3);
        var fog = new Vector3(view.FogColor.R, view.FogColor.G, view.FogColor.B);
        Raylib.SetShaderValue(shader, fogColor, &fog, ShaderUniformDataType.Vec3);
        var density = Math.Max(0f, view.FogDensity);
        Raylib.SetShaderValue(shader, fogDensity, &density, ShaderUniformDataType.Float);
        Active = true;
    }

    private static readonly Matrix4x4 ToRightHanded = Matrix4x4.CreateScale(1, 1, -1);

    private static Vector3 FlipZ(Vector3 v) => v with { Z = -v.Z };

    public void End()
    {
        if (!Active)
            return;
        Raylib.EndMode3D();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetClipPlanes(0.01, 1000);
        Active = false;
    }

    /// <summary>Draws a mesh with its world matrix; <paramref name="texture"/> is the material's picture (white when null).</summary>
    public unsafe void Draw(EngineMesh mesh, Matrix4x4 world, EngineMaterial? mat, Color tint, GpuImage? texture, uint whiteTexture, in CameraView3D view)
    {
        var parts = Parts(mesh);
        if (parts.Length == 0)
            return;
        var color = (mat?.Color ?? Color.White) * tint;
        var unlit = mat is not null && mat.Shader.Equals("unlit", StringComparison.OrdinalIgnoreCase);
        if (mat is not null && !unlit && !mat.Shader.Equals("lit", StringComparison.OrdinalIgnoreCase) && unknownShaders.Add(mat.Shader))
            Debug.Log($"unknown mesh shader \"{mat.Shader}\"; drawn lit");
        var lit = unlit || view.LightDirection.LengthSquared() <= 1e-8f ? 0 : 1;
        Raylib.SetShaderValue(shader, shading, &lit, ShaderUniformDataType.Int);
        // A material's "fog" float scales the fog on it: 0 keeps a sky or a far backdrop clear of the haze.
        var fog = mat?.GetFloat(EngineMaterial.FogFloat, 1f) ?? 1f;
        Raylib.SetShaderValue(shader, fogAmount, &fog, ShaderUniformDataType.Float);
        var offset = UvOffset(mat);
        Raylib.SetShaderValue(shader, uvOffset, &offset, ShaderUniformDataType.Vec2);
        var pm = PremultipliedColor.From(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(pm.R, pm.G, pm.B, pm.A);
        var tex = texture ?? new GpuImage(whiteTexture, new RectF(0, 0, 1, 1));
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = tex.TextureId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // System.Numerics keeps translation in the fourth row; raylib's matrices keep it in the fourth column.
        var transform = Matrix4x4.Transpose(world * ToRightHanded);
        foreach (var part in parts)
            Raylib.DrawMesh(part, material, transform);
        MeshesDrawn++;
    }

    /// <summary>
    /// The material's main texture offset as the shader adds it to each vertex's texture coordinate. Texture
    /// v runs down the picture in the engine as in raylib, so the offset passes as it is; anything not a
    /// finite number draws the picture where it was authored.
    /// </summary>
    internal static Vector2 UvOffset(EngineMaterial? mat) =>
        mat?.MainTextureOffset is { } o && float.IsFinite(o.X) && float.IsFinite(o.Y) ? o : Vector2.Zero;

    private RlMesh[] Parts(EngineMesh mesh)
    {
        if (meshes.TryGetValue(mesh.Id, out var cached))
            return cached.Parts;
        var parts = Upload(mesh);
        meshes[mesh.Id] = (new WeakReference<EngineMesh>(mesh), parts);
        return parts;
    }

    internal static unsafe RlMesh[] Upload(EngineMesh mesh)
    {
        var pos = mesh.Positions;
        var idx = mesh.Indices.Length > 0 ? mesh.Indices : Enumerable.Range(0, pos.Length - pos.Length % 3).ToArray();
        if (pos.Length == 0 || idx.Length < 3 || idx.Any(i => i < 0 || i >= pos.Length))
        {
            if (pos.Length > 0)
                Debug.Log($"mesh {mesh.Name} has indices outside its vertices; it is not drawn");
            return [];
        }
        var normals = mesh.Normals.Length == pos.Length ? mesh.Normals : ComputeNormals(pos, idx);
        var uvs = mesh.Uvs.Length == pos.Length ? mesh.Uvs : new Vector2[pos.Length];
        if (pos.Length <= MaxIndexedVertices)
            return [Build(pos, normals, uvs, idx)];
        // Too many vertices for 16-bit indices: split into unindexed pieces.
        var parts = new List<RlMesh>();
        const int perPart = MaxIndexedVertices / 3 * 3;
        for (var start = 0; start < idx.Length - 2; start += perPart)
        {
            var count = Math.Min(perPart, (idx.Length - start) / 3 * 3);
            var p = new Vector3[count];
            var n = new Vector3[count];
            var t = new Vector2[count];
            for (var k = 0; k < count; k++)
            {
                var v = idx[start + k];
                p[k] = pos[v];
                n[k] = normals[v];
                t[k] = uvs[v];
            }
            parts.Add(Build(p, n, t, null));
        }
        return [.. parts];
    }

    private static unsafe RlMesh Build(Vector3[] pos, Vector3[] normals, Vector2[] uvs, int[]? idx)
    {
        var m = new RlMesh { VertexCount = pos.Length, TriangleCount = idx is null ? pos.Length / 3 : idx.Length / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(pos.Length * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(pos.Length * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(pos.Length * 2 * sizeof(float)));
        for (var i = 0; i < pos.Length; i++)
        {
            m.Vertices[i * 3] = pos[i].X;
            m.Vertices[i * 3 + 1] = pos[i].Y;
            m.Vertices[i * 3 + 2] = pos[i].Z;
            m.Normals[i * 3] = normals[i].X;
            m.Normals[i * 3 + 1] = normals[i].Y;
            m.Normals[i * 3 + 2] = normals[i].Z;
            m.TexCoords[i * 2] = uvs[i].X;
            m.TexCoords[i * 2 + 1] = uvs[i].Y;
        }
        if (idx is not null)
        {
            m.Indices = (ushort*)Raylib.MemAlloc((uint)(idx.Length * sizeof(ushort)));
            for (var i = 0; i < idx.Length; i++)
                m.Indices[i] = (ushort)idx[i];
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Smooth normals from the faces around each vertex, for meshes authored without them.</summary>
    internal static Vector3[] ComputeNormals(Vector3[] pos, int[] idx)
    {
        var n = new Vector3[pos.Length];
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            var face = Vector3.Cross(pos[idx[i + 1]] - pos[idx[i]], pos[idx[i + 2]] - pos[idx[i]]);
            n[idx[i]] += face;
            n[idx[i + 1]] += face;
            n[idx[i + 2]] += face;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    private void Sweep()
    {
        foreach (var (id, (owner, parts)) in meshes.ToArray())
        {
            if (owner.TryGetTarget(out _))
                continue;
            foreach (var p in parts)
                Raylib.UnloadMesh(p);
            meshes.Remove(id);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var p = PremultipliedColor.From(c);
        return new Raylib_cs.Color(p.R, p.G, p.B, p.A);
    }

    public void Dispose()
    {
        End();
        foreach (var (_, parts) in meshes.Values)
            foreach (var p in parts)
                Raylib.UnloadMesh(p);
        meshes.Clear();
        // Not UnloadMaterial: it would also unload whatever texture the last mesh lent the material.
        unsafe
        {
            Raylib.MemFree(material.Maps);
        }
        Raylib.UnloadShader(shader);
    }
}
