/*
 * Checks perspective cameras: the items a 3D pass puts in the draw list, the mapping between world
 * and screen points, and the built-in meshes. Perspective and Box build the scene objects, and the
 * fixture's Frame turns them into items that start with Camera3D and finish with End3D. Sprites
 * appear in such a pass as Mesh items and not as Sprite items. The winding test uses no draw list:
 * it projects each triangle through WorldToScreenPoint and judges its direction on screen. As the
 * helpers take no world, the fixture must be created before they are called.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public class Camera3DTests
{
    /// <summary>
    /// Builds a tagged camera with all its view settings fixed, so tests can compare exact values.
    /// It is left unturned, which means it looks along +z: from z = -5 its target is at z = -4.
    /// </summary>
    private static Camera Perspective(Vector3 position, float fov = 60f)
    {
        var o = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        return o.AddComponent<Camera>(c =>
        {
            c.orthographic = false;
            c.fieldOfView = fov;
            c.near = 0.1f;
            c.far = 200f;
            c.backgroundColor = Color.Black;
            c.fogColor = Color.Gray;
            c.fogDensity = 0.05f;
        });
    }

    /// <summary>
    /// Leaving the material null is a case of its own: the renderer then draws with a default whose
    /// shader is "lit".
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 position, Material? material = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>(m => m.mesh = Primitives.Box);
        return o.AddComponent<MeshRenderer>(r => r.material = material);
    }

    [Fact]
    public void Pass_starts_with_the_view_then_meshes_then_sprites_far_to_near_then_ends()
    {
        using var f = new RenderFixture();
        var cam = Perspective(new Vector3(0, 1, -5));
        var stone = new Material { Name = "stone", Color = Color.Gray };
        var wall = Box("Wall", new Vector3(0, 0, 4), stone);
        // Seen from z = -5, Far is 13 units away, Near 6 and "Flat only" 5, so the far-to-near
        // order differs from the order they are added in. Sorting by registration would put Near
        // first.
        f.Sprite("Near", configure: s => s.sortingLayer = SortingLayers.Default).Transform.Position = new Vector3(0, 0, 1);
        f.Sprite("Far").Transform.Position = new Vector3(0, 0, 8);
        // This object has both a sprite and a shape, but the expected list names it once: the
        // sprite becomes a mesh and the ShapeRenderer adds nothing in a perspective pass.
        f.Sprite("Flat only").SceneObject.AddComponent<ShapeRenderer>();
        var sun = new SceneObject("Sun");
        // The light is at the origin, so looking at (0, -1, 0) points it straight down, which
        // gives the direction y of -1 checked below.
        sun.Transform.LookAt(new Vector3(0, -1, 0));
        sun.AddComponent<Light>(l => l.ambientColor = new Color(0.2f, 0.2f, 0.3f));

        var items = f.Frame();

        Assert.Equal(
            ["Camera3D:Eye", "Mesh:Wall", "Mesh:Far", "Mesh:Near", "Mesh:Flat only", "End3D:Eye"],
            items.Select(i => $"{i.Kind}:{i.Source}"));
        var view = items[0].View;
        Assert.Equal(new Vector3(0, 1, -5), view.Position);
        Assert.Equal(new Vector3(0, 1, -4), view.Target);
        Assert.Equal(Vector3.UnitY, view.Up);
        Assert.Equal(60f, view.FieldOfViewY);
        Assert.Equal((0.1f, 200f), (view.Near, view.Far));
        Assert.True(view.ClearsColor);
        Assert.Equal((Color.Gray, 0.05f), (view.FogColor, view.FogDensity));
        Assert.Equal(-1f, view.LightDirection.Y, 0.001f);
        Assert.Equal(new Color(0.2f, 0.2f, 0.3f), view.AmbientColor);
        var mesh = items[1];
        Assert.Same(Primitives.Box, mesh.Mesh);
        Assert.Same(stone, mesh.Material);
        Assert.Equal(wall.Transform.WorldMatrix, mesh.World);
        var sprite = items[3];
        Assert.NotNull(sprite.Texture);
        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal("unlit", sprite.Material!.Shader);
        Assert.DoesNotContain(items, i => i.Kind == DrawKind.Sprite);
        _ = cam;
    }

    [Fact]
    public void Culling_mask_and_defaults_apply_in_3d()
    {
        using var f = new RenderFixture();
        var cam = Perspective(Vector3.Zero);
        cam.cullingMask = 1 << 0;
        // Unlike in 2D, the flag does not show as a missing Clear item: the Camera3D item is still
        // there and carries the choice in ClearsColor.
        cam.clearFlags = CameraClearFlags.Depth;
        Box("Seen", new Vector3(0, 0, 3));
        Box("Hidden", new Vector3(0, 0, 3)).SceneObject.Layer = 3;

        var items = f.Frame();

        Assert.Equal(["Seen"], RenderFixture.Sources(items, DrawKind.Mesh));
        Assert.False(items[0].View.ClearsColor);
        // The scene has no Light, so the view falls back to the default direction.
        Assert.Equal(Light.DefaultDirection, items[0].View.LightDirection);
        Assert.Equal("lit", items.Single(i => i.Kind == DrawKind.Mesh).Material!.Shader);
    }

    /// <summary>
    /// Pixels per unit at depth z are 540 / tan(30 deg) / z. For the last case that is 935.3 / 5 =
    /// 187.07, so x = 1 lands at 960 + 187.07. The returned Z is the depth, which the way back
    /// needs to pick one point on the ray.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 960, 540)]
    [InlineData(0, 5.7735f, 10, 960, 0)] // tan(30 deg) * 10 up: the top edge of a 60 degree view
    [InlineData(-10.2640f, 0, 10, 0, 540)] // the left edge: 16/9 of that
    [InlineData(1, 0, 5, 1147.07f, 540)]
    public void Perspective_points_map_through_the_field_of_view(float x, float y, float z, float sx, float sy)
    {
        using var f = new RenderFixture();
        var cam = Perspective(Vector3.Zero);

        var s = cam.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(sx, s.X, 0.1f);
        Assert.Equal(sy, s.Y, 0.1f);
        Assert.Equal(z, s.Z, 0.001f);
        var back = cam.ScreenToWorldPoint(s);
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
    }

    [Fact]
    public void Turned_camera_sees_along_its_forward_axis()
    {
        using var f = new RenderFixture();
        var cam = Perspective(Vector3.Zero);
        cam.Transform.EulerAngles = new Vector3(0, 90, 0); // now facing +x, +z is to its left

        Assert.Equal(new Vector2(960, 540), Flat(cam.WorldToScreenPoint(new Vector3(10, 0, 0))));
        Assert.True(cam.WorldToScreenPoint(new Vector3(10, 0, -2)).X > 960);
        var (origin, dir) = cam.ScreenPointToRay(new Vector2(960, 540));
        Assert.Equal(1f, dir.X, 0.001f);
        // The ray starts on the near plane, 0.1 in front of the camera, and not at the camera
        // itself.
        Assert.Equal(0.1f, origin.X, 0.001f);

        // Rounds to hundredths of a pixel, because the rotation leaves small float errors that an
        // exact vector comparison would reject.
        static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
    }

    public static TheoryData<string> MeshNames => new() { "Box", "Plane", "Quad", "Cylinder", "Sphere" };

    /// <summary>
    /// Any name without an arm of its own gives the sphere, so a new entry in MeshNames needs an
    /// arm here or it will test the sphere again.
    /// </summary>
    private static Mesh ByName(string name) => name switch
    {
        "Box" => Primitives.Box,
        "Plane" => Primitives.Plane,
        "Quad" => Primitives.Quad,
        "Cylinder" => Primitives.Cylinder,
        _ => Primitives.Sphere,
    };

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Primitives_are_whole_and_wind_counter_clockwise_on_screen_from_the_front(string name)
    {
        var mesh = ByName(name);
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Positions.Length, mesh.Uvs.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 0.001f));

        using var f = new RenderFixture();
        var cam = Perspective(new Vector3(0.3f, 0.7f, -6f));
        cam.Transform.LookAt(Vector3.Zero);
        var eye = cam.Transform.Position;
        var facing = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // Only the direction of the sum matters, so it is not divided or normalized.
            var n = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            // The side of the triangle's plane its normals point to; skip those seen from behind or edge on.
            var g = Vector3.Cross(b - a, c - a);
            // Turning g towards the normals makes the visibility test independent of the index
            // order. The index order is what is being tested, so it must not decide which
            // triangles are looked at.
            if (Vector3.Dot(g, n) < 0)
                g = -g;
            if (Vector3.Dot(Vector3.Normalize(g), eye - a) <= 0.01f)
                continue;
            facing++;
            var sa = cam.WorldToScreenPoint(a);
            var sb = cam.WorldToScreenPoint(b);
            var sc = cam.WorldToScreenPoint(c);
            // Counter-clockwise to the eye on a y-down screen has a negative signed area.
            var area = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
            // For example, top left (0, 0), bottom left (0, 1), bottom right (1, 1) runs
            // counter-clockwise on screen and gives 0 * 1 - 1 * 1 = -1. The small positive limit
            // leaves room for rounding.
            Assert.True(area < 1e-3f, $"{name} triangle {t / 3} winds clockwise towards the camera");
        }
        // Guards against passing with no triangle examined at all; the plane is exempt from this.
        Assert.True(facing > 0 || name == "Plane");
    }

    [Fact]
    public void Flipped_sprite_in_3d_is_mirrored_and_still_two_sided()
    {
        using var f = new RenderFixture();
        Perspective(new Vector3(0, 0, -5));
        var s = f.Sprite("Flag", configure: r => r.flipX = true);

        var item = Assert.Single(f.Frame(), i => i.Kind == DrawKind.Mesh);

        Assert.Equal(-1f, item.World.M11);
        // Twelve indices make four triangles, two for each side of the quad. Mirroring reverses
        // the winding, so with one side only the flipped sprite would face away from the camera.
        Assert.Equal(12, item.Mesh!.Indices.Length);
        var right = Vector3.Transform(new Vector3(1, 0, 0), item.World);
        Assert.Equal(-1f, right.X, 0.001f);
        _ = s;
    }
}
