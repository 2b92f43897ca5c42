/*
 * Checks the 2D side of the camera and renderers by building small scenes in a RenderFixture and
 * reading back the draw items they produce, so no pixels are compared. Expected positions are in a
 * 1920 by 1080 reference frame with its origin at the top left. Nearly every test has the same
 * path: create the fixture, add a camera and renderers, call Frame, then inspect the order, kind
 * and geometry of the items. Scene objects are created without naming a world yet appear in the
 * fixture's frames, so the fixture has to come first.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public class Camera2DTests
{
    /// <summary>
    /// Tolerance in pixels, a hundredth of one. World coordinates are checked more tightly, to
    /// 0.001 units, because at 108 pixels per unit the same error is far smaller in units.
    /// </summary>
    private const float Eps = 0.01f;

    // Camera at (cx, cy) with ortho size s (108 px per unit at size 5), turned by angle degrees.
    [Theory]
    [InlineData(0, 0, 5, 0, 0, 0, 960, 540)]
    [InlineData(0, 0, 5, 0, 0, 5, 960, 0)] // the top edge is orthographicSize above the centre
    [InlineData(0, 0, 5, 0, 1, 0, 1068, 540)]
    [InlineData(0, 0, 5, 0, 0, -1, 960, 648)] // world y up is screen y down
    [InlineData(2, 1, 5, 0, 2, 1, 960, 540)] // centred on the camera
    [InlineData(2, 1, 5, 0, 3, 1, 1068, 540)]
    [InlineData(0, 0, 10, 0, 1, 0, 1014, 540)] // a larger size zooms out
    [InlineData(0, 0, 5, 90, 0, 1, 1068, 540)] // turned a quarter left: what is above is to the right
    [InlineData(0, 0, 5, 90, 1, 0, 960, 648)]
    public void World_points_map_to_reference_pixels(float cx, float cy, float size, float angle, float wx, float wy, float sx, float sy)
    {
        using var f = new RenderFixture();
        var cam = f.OrthoCamera(new Vector2(cx, cy), size, angle);

        var screen = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, Eps);
        Assert.Equal(sy, screen.Y, Eps);

        // The depth in screen.Z is passed back along with the pixel, so this round trip proves
        // that the two mappings are inverses of each other at the same distance from the camera.
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(wx, back.X, 0.001f);
        Assert.Equal(wy, back.Y, 0.001f);
        Assert.Equal(10f, screen.Z, 0.001f); // the camera stands 10 units in front of the plane

        // The matrix the renderers use agrees with the point mapping.
        var viaView = cam.GetView2D().ToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, viaView.X, Eps);
        Assert.Equal(sy, viaView.Y, Eps);
    }

    [Fact]
    public void Pointer_position_maps_to_the_world_under_it()
    {
        using var f = new RenderFixture();
        var cam = f.OrthoCamera(new Vector2(3, -2));
        Assert.Equal(new Vector2(3, -2), cam.ScreenToWorld2D(new Vector2(960, 540)));
        var corner = cam.ScreenToWorld2D(Vector2.Zero);
        // The view is 5 units high from its centre and 5 * 16 / 9 = 8.89 wide from it, so pixel
        // (0, 0) lies at x = 3 - 8.89 = -5.89 and y = -2 + 5 = 3. The 5f keeps the division in
        // floating point.
        Assert.Equal(3 - 5f * 16 / 9, corner.X, 0.001f);
        Assert.Equal(-2 + 5f, corner.Y, 0.001f);
    }

    /// <summary>
    /// The sprite is 2 by 1 units, or 216 by 108 pixels, and stands at (1, 0), which is pixel
    /// (1068, 540). Unturned, its top left is 108 left and 54 up, at (960, 486). Turned a quarter
    /// left, the offset (-1, 0.5) becomes (-0.5, -1), which gives (1014, 648). With the pivot at
    /// the bottom left, the top left is one whole unit above the object, at (1068, 432).
    /// </summary>
    public static TheoryData<string, float, bool, bool, Vector2, float, float> SpriteCases => new()
    {
        // name, object angle, flipX, flipY, pivot, expected screen of the picture's top-left (u=0,v=0)
        { "plain", 0, false, false, new(0.5f, 0.5f), 960, 486 },
        { "flip x mirrors about the pivot", 0, true, false, new(0.5f, 0.5f), 1176, 486 },
        { "flip y", 0, false, true, new(0.5f, 0.5f), 960, 594 },
        { "turned a quarter left", 90, false, false, new(0.5f, 0.5f), 1014, 648 },
        { "pivot at the bottom-left", 0, false, false, new(0, 0), 1068, 432 },
    };

    [Theory]
    [MemberData(nameof(SpriteCases))]
    public void Sprite_matrix_carries_position_size_rotation_pivot_and_flips(string name, float angle, bool flipX, bool flipY, Vector2 pivot, float x, float y)
    {
        // The name only labels the case in the test results; the discard marks the parameter as
        // used.
        _ = name;
        using var f = new RenderFixture();
        f.OrthoCamera();
        var r = f.Sprite("Wide", new Vector2(1, 0), s =>
        {
            s.sprite = RenderFixture.WideSprite(pivot);
            s.flipX = flipX;
            s.flipY = flipY;
        });
        r.Transform.Angle = angle;

        var item = Assert.Single(f.Frame(), i => i.Kind == DrawKind.Sprite);

        var topLeft = RenderFixture.Corner(item, 0, 0);
        Assert.Equal(x, topLeft.X, Eps);
        Assert.Equal(y, topLeft.Y, Eps);
        // The size stays positive and unswapped in all five cases. Flips and turns must therefore
        // show up in the corner position, through the item's matrix, and not as a negative size or
        // a changed Uv.
        Assert.Equal(216f, item.Size.X, Eps);
        Assert.Equal(108f, item.Size.Y, Eps);
        Assert.Equal("Wide", item.Source);
        Assert.Equal(new RectF(0, 0, 1, 1), item.Uv);
    }

    [Fact]
    public void Sprite_size_follows_the_lossy_scale_and_tint_is_kept()
    {
        using var f = new RenderFixture();
        f.OrthoCamera();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1);
        var tint = new Color(1, 0, 0, 0.5f);
        child.AddComponent<SpriteRenderer>(s => { s.sprite = RenderFixture.WideSprite(); s.color = tint; });

        var item = Assert.Single(f.Frame(), i => i.Kind == DrawKind.Sprite);

        // Scales multiply down the hierarchy: 2 * 1.5 = 3 across and 2 * 0.5 = 1 up. The 2 by 1
        // picture becomes 6 by 1 units, so 648 by 108 pixels, while WorldSize reports the same
        // result in units.
        Assert.Equal(2 * 3 * 108f, item.Size.X, Eps);
        Assert.Equal(1 * 1 * 108f, item.Size.Y, Eps);
        Assert.Equal(tint, item.Color);
        Assert.Equal(new Vector2(6, 1), child.GetComponent<SpriteRenderer>()!.WorldSize);
    }

    /// <summary>
    /// Sprites are added in a scrambled order so that each sort key has to do its work. The sorting
    /// layer decides first, then sortingOrder within the layer, then registration: default-a1 and
    /// default-a2 tie on both keys and keep the order they were added in, ahead of default-b with
    /// its order of 2.
    /// </summary>
    [Fact]
    public void Camera_clears_first_then_draws_by_layer_order_and_registration()
    {
        using var f = new RenderFixture();
        var cam = f.OrthoCamera();
        cam.backgroundColor = Color.Blue;
        f.Sprite("front", configure: s => s.sortingLayer = SortingLayers.Foreground);
        f.Sprite("default-b", configure: s => s.sortingOrder = 2);
        f.Sprite("default-a1");
        f.Sprite("back", configure: s => s.SortingLayerName = "Background");
        f.Sprite("default-a2");
        f.Sprite("bullet", configure: s => s.sortingLayer = SortingLayers.Bullets);

        var items = f.Frame();

        Assert.Equal(DrawKind.Clear, items[0].Kind);
        Assert.Equal(Color.Blue, items[0].Color);
        Assert.Equal(["back", "default-a1", "default-a2", "default-b", "bullet", "front"], RenderFixture.Sources(items, DrawKind.Sprite));
    }

    [Fact]
    public void A_renderer_enabled_again_draws_after_its_equals()
    {
        using var f = new RenderFixture();
        f.OrthoCamera();
        var a = f.Sprite("a");
        f.Sprite("b");
        f.Sprite("c");
        a.Enabled = false;
        // Draws one frame while the renderer is off, so a list without it has already been built
        // when it comes back. All three sprites share layer and order, which leaves registration
        // as the only thing that can place it last.
        f.Frame();
        a.Enabled = true;

        Assert.Equal(["b", "c", "a"], RenderFixture.Sources(f.Frame(), DrawKind.Sprite));
    }

    [Theory]
    [InlineData(CameraClearFlags.SolidColor, true)]
    [InlineData(CameraClearFlags.Depth, false)]
    [InlineData(CameraClearFlags.Nothing, false)]
    public void Clear_flags_decide_the_clear(CameraClearFlags flags, bool clears)
    {
        using var f = new RenderFixture();
        // Only SolidColor puts a Clear item in the list. Depth adds none here, which is what lets
        // one 2D camera draw over another without wiping it.
        f.OrthoCamera().clearFlags = flags;
        Assert.Equal(clears, f.Frame().Any(i => i.Kind == DrawKind.Clear));
    }

    [Fact]
    public void Culling_mask_picks_object_layers_per_camera()
    {
        using var f = new RenderFixture();
        var world = f.OrthoCamera(name: "WorldCam");
        // All bits except bit 5, so this camera and the next split the object layers between them
        // with no overlap. A sprite drawn twice or not at all would show a mask being ignored.
        world.cullingMask = ~(1 << 5);
        var ui = f.OrthoCamera(name: "UiCam");
        ui.cullingMask = 1 << 5;
        // The higher depth makes this camera draw second, and the Depth flag below keeps it from
        // adding a Clear that would erase the world already drawn.
        ui.depth = 1;
        ui.clearFlags = CameraClearFlags.Depth;
        f.Sprite("ground");
        // The mask tests the scene object's Layer, which is separate from the sortingLayer that
        // orders sprites.
        f.Sprite("hud").SceneObject.Layer = 5;

        var items = f.Frame();
        var kinds = items.Select(i => (i.Kind, i.Source)).ToList();

        Assert.Equal(
            [(DrawKind.Clear, "WorldCam"), (DrawKind.Sprite, "ground"), (DrawKind.Sprite, "hud")],
            kinds.Select(k => (k.Kind, k.Source)));
    }

    [Fact]
    public void Hidden_disabled_transparent_and_off_screen_renderers_are_not_drawn()
    {
        using var f = new RenderFixture();
        f.OrthoCamera();
        f.Sprite("shown");
        f.Sprite("far away", new Vector2(50, 0));
        // The view ends at x = 5 * 16 / 9 = 8.89, so this sprite's centre is outside it. Culling
        // has to use the bounds: a test on the centre alone would drop it.
        f.Sprite("edge", new Vector2(9.8f, 0)); // half its width still reaches the screen
        f.Sprite("disabled").Enabled = false;
        f.Sprite("inactive").SceneObject.SetActive(false);
        f.Sprite("invisible", configure: s => s.color = Color.Clear);
        f.Sprite("no picture", configure: s => s.sprite = null);

        Assert.Equal(["shown", "edge"], RenderFixture.Sources(f.Frame(), DrawKind.Sprite));
    }

    [Fact]
    public void Destroyed_renderers_leave_the_registry()
    {
        using var f = new RenderFixture();
        f.OrthoCamera();
        var s = f.Sprite("doomed");
        f.World.Destroy(s.SceneObject);
        // Runs a frame before checking, so the test does not demand that removal happens inside
        // the Destroy call itself.
        f.Frame();
        Assert.DoesNotContain(s, RendererRegistry.Of(f.World).Renderers);
        Assert.Empty(RenderFixture.Sources(f.Frame(), DrawKind.Sprite));
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_targets_first_inside_begin_and_end()
    {
        using var f = new RenderFixture();
        var over = f.OrthoCamera(name: "Over");
        over.depth = 5;
        over.clearFlags = CameraClearFlags.Depth;
        f.OrthoCamera(name: "Main").depth = 0;
        var photo = f.OrthoCamera(name: "Photo");
        // The largest depth of the three, yet its items come first: a camera with a target texture
        // is drawn before those that draw to the screen, so its picture is ready for them. Depth
        // then orders Main (0) before Over (5), and Over adds no Clear because of its flag.
        photo.depth = 10;
        photo.targetTexture = new RenderTexture(640, 360);
        f.Sprite("thing");

        var items = f.Frame();
        var order = items.Select(i => $"{i.Kind}:{i.Source}").ToList();

        Assert.Equal(
            ["BeginTarget:Photo", "Clear:Photo", "Sprite:thing", "EndTarget:Photo", "Clear:Main", "Sprite:thing", "Sprite:thing"],
            order);
        Assert.Same(photo.targetTexture, items[0].Target);
        // Inside the target the picture is laid out in the target's own pixels.
        Assert.Equal(new Vector2(640, 360), items[1].Size);
        // The world origin is in the middle of the 640 pixel wide target, at 320. Laid out in the
        // reference frame it would have been at 960.
        Assert.Equal(320f, RenderFixture.Corner(items[2], 0.5f, 0.5f).X, Eps);
    }

    [Fact]
    public void A_partial_viewport_fills_its_rectangle_instead_of_clearing_the_frame()
    {
        using var f = new RenderFixture();
        var cam = f.OrthoCamera();
        // The right half of the frame: it starts at x = 960 and is 960 wide, so the camera's
        // centre moves to 960 + 480 = 1440. A Clear would also wipe the left half, which is why
        // the background arrives as a Rect item.
        cam.rect = new RectF(0.5f, 0, 0.5f, 1);
        var items = f.Frame();
        Assert.DoesNotContain(items, i => i.Kind == DrawKind.Clear);
        var fill = Assert.Single(items, i => i.Kind == DrawKind.Rect);
        Assert.Equal(new Vector2(960, 0), RenderFixture.Corner(fill, 0, 0));
        Assert.Equal(new Vector2(1440, 540), new Vector2(cam.WorldToScreenPoint(Vector3.Zero).X, cam.WorldToScreenPoint(Vector3.Zero).Y));
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_tagged_for_it()
    {
        using var f = new RenderFixture();
        var other = new SceneObject("Other").AddComponent<Camera>();
        // An enabled camera exists at this point, but it lacks the tag, so Main does not fall back
        // to it.
        Assert.Null(Camera.Main);
        var main = f.OrthoCamera(name: "Main");
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        Assert.Equal([other], Camera.AllCameras);
    }

    [Fact]
    public void Shapes_draw_in_world_units()
    {
        using var f = new RenderFixture();
        f.OrthoCamera();
        var o = new SceneObject("Shapes");
        // At 108 pixels per unit the size of 2 becomes 216 and the thickness of 0.1 becomes 10.8.
        // The shape is centred on its object, so its top left is 108 pixels left of and above the
        // middle of the frame, at (852, 432).
        o.AddComponent<ShapeRenderer>(s => { s.shape = ShapeKind.Ellipse; s.size = new Vector2(2, 2); s.thickness = 0.1f; s.color = Color.Red; });
        var line = new SceneObject("Guide");
        line.Transform.Position = new Vector3(1, 0, 0);
        // The end points are relative to the object at (1, 0): from lands on pixel (1068, 540),
        // and to, one unit higher, on (1068, 432).
        line.AddComponent<ShapeRenderer>(s => { s.shape = ShapeKind.Line; s.from = Vector2.Zero; s.to = new Vector2(0, 1); s.thickness = 0.05f; });

        var items = f.Frame();

        var ring = Assert.Single(items, i => i.Kind == DrawKind.Ellipse);
        Assert.Equal(new Vector2(216, 216), ring.Size);
        Assert.Equal(10.8f, ring.Thickness, Eps);
        Assert.Equal(new Vector2(852, 432), RenderFixture.Corner(ring, 0, 0));
        Assert.Equal(Color.Red, ring.Color);
        var guide = Assert.Single(items, i => i.Kind == DrawKind.Line);
        Assert.Equal(new Vector2(1068, 540), guide.From);
        Assert.Equal(new Vector2(1068, 432), guide.To);
        Assert.Equal(5.4f, guide.Thickness, Eps);
    }

    [Fact]
    public void Sorting_ten_thousand_sprites_reuses_its_buffers()
    {
        using var f = new RenderFixture();
        var cam = f.OrthoCamera();
        var sprite = RenderFixture.WideSprite();
        // A fixed seed gives the same scene on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (var i = 0; i < 10_000; i++)
        {
            var (layer, order) = (rng.Next(5), rng.Next(100));
            // The name carries the sort keys, so the order can be checked later from the draw
            // items' Source alone.
            var o = new SceneObject($"{layer}:{order}");
            // Positions stay within 8 units across and 4 up, inside the view's 8.89 and 5, so
            // culling removes no sprite and the final count is exact.
            o.Transform.Position = new Vector3(rng.NextSingle() * 16 - 8, rng.NextSingle() * 8 - 4, 0);
            o.AddComponent<SpriteRenderer>(s => { s.sprite = sprite; s.sortingOrder = order; s.sortingLayer = layer; });
        }
        var list = new DrawList();
        // Warm-up passes let the buffers grow to full size and the code get compiled before
        // allocation is measured. Without them that one-time cost would count against the limit.
        for (var i = 0; i < 3; i++)
        {
            list.Clear();
            cam.Draw(list, f.World);
        }

        // The counter covers this thread only, so it measures Draw as long as the work is done on
        // the calling thread. Snapshot is called after the second reading because it would add to
        // the total.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            list.Clear();
            cam.Draw(list, f.World);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10_001, list.Count);
        // One allocation per sprite would be hundreds of kilobytes; allow only incidental runtime noise.
        Assert.True(allocated < 4096, $"drawing allocated {allocated} bytes");
        // Skips the Clear item and folds both keys into one number: layer 3 with order 42 gives
        // 3042. Orders stay below 100, so a layer can't spill into the next. Ties give equal keys,
        // so their relative order is not checked here.
        var keys = list.Snapshot().Skip(1).Select(i => i.Source!.Split(':').Select(int.Parse).ToArray()).Select(k => k[0] * 1000 + k[1]).ToList();
        Assert.Equal(keys.Order(), keys);
    }
}
