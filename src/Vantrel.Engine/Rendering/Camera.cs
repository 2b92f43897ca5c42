using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Draws the world's renderers each frame, in order of <see cref="depth"/> among cameras.
/// <para>
/// Orthographic (2-D): the view is centred on the camera, <see cref="orthographicSize"/> world units from
/// the centre to the top edge, world y up mapped to screen y down. It clears (when <see cref="clearFlags"/>
/// say so) and then draws the visible 2-D renderers sorted by sorting layer, sorting order and registration.
/// </para>
/// <para>
/// Perspective (3-D): a <see cref="DrawKind.Camera3D"/> item with the view, fog and light, the opaque meshes,
/// the sprites and particles far to near, then <see cref="DrawKind.End3D"/>. The engine's 3-D frame is
/// left-handed: the camera looks along its +z with +x to the right and +y up.
/// </para>
/// <para>
/// Screen positions are reference-screen pixels (1920x1080, (0,0) top-left, y down), or the pixels of
/// <see cref="targetTexture"/>, whose items are wrapped in BeginTarget/EndTarget and drawn before the
/// cameras that show the picture.
/// </para>
/// </summary>
public sealed class Camera : Behaviour, IDrawSource
{
    public const string MainCameraTag = "MainCamera";

    public static readonly Vector2 ReferenceScreen = new(1920, 1080);

    public bool orthographic = true;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;

    public float near = 0.3f;

    public float far = 1000f;

    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    public Color backgroundColor = Color.Black;

    /// <summary>Object layers this camera draws, one bit per layer; all by default.</summary>
    public int cullingMask = -1;

    /// <summary>Cameras draw in ascending depth; later ones draw over earlier ones.</summary>
    public int depth;

    /// <summary>Draw into this picture instead of the screen.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The part of the screen (or target) to draw into, in 0..1 with (0,0) at the top-left.</summary>
    public RectF rect = new(0, 0, 1, 1);

    /// <summary>Fog of a 3-D view; density 0 turns it off.</summary>
    public Color fogColor = Color.Gray;

    public float fogDensity;

    [NonSerialized] private Entry[] entries = new Entry[16];
    [NonSerialized] private int entryCount;
    [NonSerialized] private ulong[] keys = new ulong[64];
    [NonSerialized] private Renderer?[] gathered = new Renderer?[64];

    private static readonly Comparison<Entry> ByOrder3D = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
        : a.Number.CompareTo(b.Number);

    /// <summary>The first enabled camera tagged "MainCamera" in the running world, or null.</summary>
    public static Camera? Main => World.CurrentOrNull is { } w ? MainOf(w) : null;

    public static Camera? MainOf(World world)
    {
        foreach (var c in RendererRegistry.Of(world).Cameras)
            if (c.SceneObject.Tag == MainCameraTag)
                return c;
        return null;
    }

    /// <summary>The enabled cameras of the running world.</summary>
    public static IReadOnlyList<Camera> AllCameras => World.CurrentOrNull is { } w ? RendererRegistry.Of(w).Cameras : [];

    public int DrawPhase => targetTexture is null ? DrawPhases.Cameras : DrawPhases.RenderTargets;

    public int DrawOrder => depth;

    /// <summary>The pixels the camera draws into: its target's size or the reference screen.</summary>
    public Vector2 TargetSize => targetTexture is { } t ? new Vector2(t.Width, t.Height) : ReferenceScreen;

    /// <summary>The viewport in target pixels.</summary>
    public RectF PixelRect
    {
        get
        {
            var s = TargetSize;
            return new RectF(rect.X * s.X, rect.Y * s.Y, rect.Width * s.X, rect.Height * s.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    internal override void EngineEnable()
    {
        if (World is { } w)
            RendererRegistry.Of(w).Add(this);
    }

    internal override void EngineDisable()
    {
        if (World is { } w)
            RendererRegistry.Of(w).Remove(this);
    }

    // ---- Screen mapping --------------------------------------------------------------------------------

    /// <summary>A world point in screen pixels (y down); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = PixelRect;
        var c = vp.Center;
        var rot = Transform.Rotation;
        var d = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(rot));
        if (orthographic)
        {
            var ppu = PixelsPerUnit(vp);
            return new Vector3(c.X + d.X * ppu, c.Y - d.Y * ppu, d.Z);
        }
        var tan = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2);
        if (MathF.Abs(d.Z) < 1e-6f)
            d.Z = 1e-6f;
        var nx = d.X / (d.Z * tan * Aspect);
        var ny = d.Y / (d.Z * tan);
        return new Vector3(c.X + nx * vp.Width / 2, c.Y - ny * vp.Height / 2, d.Z);
    }

    /// <summary>A screen point (pixels, y down) at distance <c>z</c> in front of the camera, in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var vp = PixelRect;
        var c = vp.Center;
        Vector3 local;
        if (orthographic)
        {
            var ppu = PixelsPerUnit(vp);
            local = new Vector3((screen.X - c.X) / ppu, -(screen.Y - c.Y) / ppu, screen.Z);
        }
        else
        {
            var tan = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2);
            var nx = (screen.X - c.X) / (vp.Width / 2);
            var ny = -(screen.Y - c.Y) / (vp.Height / 2);
            local = new Vector3(nx * tan * Aspect * screen.Z, ny * tan * screen.Z, screen.Z);
        }
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The world point on the camera's own plane under a screen point: what a 2-D game's pointer touches.</summary>
    public Vector2 ScreenToWorld2D(Vector2 screen)
    {
        var p = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ray from the camera through a screen point, for picking in 3-D.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var nearPoint = ScreenToWorldPoint(new Vector3(screen, near));
        var farPoint = ScreenToWorldPoint(new Vector3(screen, orthographic ? near + 1 : near * 2));
        return (nearPoint, Vector3.Normalize(farPoint - nearPoint));
    }

    private float PixelsPerUnit(RectF vp) => vp.Height / (2 * MathF.Max(orthographicSize, 1e-6f));

    /// <summary>This camera's 2-D view: the world-to-screen map for the current transform.</summary>
    public View2D GetView2D()
    {
        var vp = PixelRect;
        var ppu = PixelsPerUnit(vp);
        var c = vp.Center;
        var rot = Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var p = Transform.Position;
        var m = new Matrix3x2(
            ppu * right.X, -ppu * up.X,
            ppu * right.Y, -ppu * up.Y,
            c.X - ppu * (right.X * p.X + right.Y * p.Y), c.Y + ppu * (up.X * p.X + up.Y * p.Y));
        return new View2D(this, m, ppu, vp);
    }

    /// <summary>The view a 3-D pass starts with: camera placement, clear, fog and the scene's light.</summary>
    public CameraView3D GetView3D()
    {
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        var light = World is { } w && RendererRegistry.Of(w).Lights is { Count: > 0 } lights ? lights[0] : null;
        return new CameraView3D(
            pos,
            pos + Vector3.Transform(Vector3.UnitZ, rot),
            Vector3.Transform(Vector3.UnitY, rot),
            fieldOfView,
            near,
            far,
            backgroundColor,
            clearFlags == CameraClearFlags.SolidColor,
            fogColor,
            MathF.Max(0, fogDensity),
            light?.Direction ?? Light.DefaultDirection,
            light?.ambientColor ?? Light.DefaultAmbient);
    }

    // ---- Drawing ---------------------------------------------------------------------------------------

    public void Draw(DrawList list, World world)
    {
        if (targetTexture is { } target)
        {
            ref var begin = ref list.Add(DrawKind.BeginTarget);
            begin.Target = target;
            begin.Size = new Vector2(target.Width, target.Height);
            begin.Source = SceneObject.Name;
        }
        if (orthographic)
            Draw2D(list, world);
        else
            Draw3D(list, world);
        if (targetTexture is { } t)
        {
            ref var end = ref list.Add(DrawKind.EndTarget);
            end.Target = t;
            end.Source = SceneObject.Name;
        }
    }

    private void Draw2D(DrawList list, World world)
    {
        var view = GetView2D();
        if (clearFlags == CameraClearFlags.SolidColor)
        {
            var vp = view.Viewport;
            var whole = TargetSize;
            if (vp.X <= 0 && vp.Y <= 0 && vp.XMax >= whole.X && vp.YMax >= whole.Y)
            {
                ref var clear = ref list.Add(DrawKind.Clear);
                clear.Color = backgroundColor;
                clear.Matrix = DrawList.BoxMatrix(new RectF(0, 0, whole.X, whole.Y));
                clear.Size = whole;
                clear.Source = SceneObject.Name;
            }
            else
            {
                list.AddRect(vp, backgroundColor, source: SceneObject.Name);
            }
        }
        // The registry lists renderers in registration order, so a renderer's place in what is gathered here
        // is its tie-breaker; with layer and order it packs into one number, and numbers sort fast.
        var renderers = RendererRegistry.Of(world).Renderers;
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            // A slot may empty while we walk, should a renderer switch another off as it prepares.
            if (renderers[i] is not { } r || !r.Draws2D || (cullingMask & (1 << (r.SceneObject.Layer & 31))) == 0)
                continue;
            bool visible;
            try
            {
                visible = r.Prepare2D(in view);
            }
            catch (Exception e) when (!world.RethrowErrors)
            {
                Report(world, r, e);
                continue;
            }
            if (!visible || n > (int)IndexMask)
                continue;
            if (n == keys.Length)
            {
                Array.Resize(ref keys, n * 2);
                Array.Resize(ref gathered, n * 2);
            }
            gathered[n] = r;
            keys[n] = SortKey(r.sortingLayer, r.sortingOrder, n);
            n++;
        }
        var span = keys.AsSpan(0, n);
        if (!IsSorted(span))
            span.Sort();
        for (var i = 0; i < n; i++)
        {
            var r = gathered[(int)(keys[i] & IndexMask)]!;
            try
            {
                r.Render2D(list, in view);
            }
            catch (Exception e) when (!world.RethrowErrors)
            {
                Report(world, r, e);
            }
        }
        // Keep the buffers for the next frame but not the renderers: a destroyed one must be free to go.
        Array.Clear(gathered, 0, n);
    }

    private const ulong IndexMask = (1UL << 24) - 1;

    /// <summary>Layer (8 bits, clamped), order (32 bits), place (24 bits): ascending keys are drawing order.</summary>
    private static ulong SortKey(int layer, int order, int place) =>
        ((ulong)(byte)(Math.Clamp(layer, -128, 127) + 128) << 56) | ((ulong)(uint)(order ^ int.MinValue) << 24) | (uint)place;

    private static bool IsSorted(ReadOnlySpan<ulong> span)
    {
        for (var i = 1; i < span.Length; i++)
            if (span[i] < span[i - 1])
                return false;
        return true;
    }

    private void Draw3D(DrawList list, World world)
    {
        ref var begin = ref list.Add(DrawKind.Camera3D);
        begin.View = GetView3D();
        begin.Source = SceneObject.Name;
        var view = new View3D(this, Transform.Position, Transform.Rotation);
        entryCount = 0;
        var renderers = RendererRegistry.Of(world).Renderers;
        // Opaque meshes first, in no special order: the depth buffer sorts them.
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not { } r || !r.Draws3D || (cullingMask & (1 << (r.SceneObject.Layer & 31))) == 0)
                continue;
            if (r.IsOpaque3D)
                Render3D(list, world, r, in view);
            else
                Push(new Entry(r.sortingLayer, r.sortingOrder, view.Depth(r.Transform.Position), r.registrationNumber, r));
        }
        // Then what may be see-through, far to near, so it blends over what is behind it.
        entries.AsSpan(0, entryCount).Sort(ByOrder3D);
        for (var i = 0; i < entryCount; i++)
            Render3D(list, world, entries[i].Renderer, in view);
        ReleaseEntries();
        ref var end = ref list.Add(DrawKind.End3D);
        end.Source = SceneObject.Name;
    }

    private static void Render3D(DrawList list, World world, Renderer r, in View3D view)
    {
        try
        {
            r.Render3D(list, in view);
        }
        catch (Exception e) when (!world.RethrowErrors)
        {
            Report(world, r, e);
        }
    }

    private void Push(in Entry e)
    {
        if (entryCount == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        entries[entryCount++] = e;
    }

    private void ReleaseEntries()
    {
        // Keep the buffer for the next frame but not the renderers: a destroyed one must be free to go.
        Array.Clear(entries, 0, entryCount);
        entryCount = 0;
    }

    private static void Report(World world, Renderer r, Exception e)
    {
        world.Errors.Add(e);
        Debug.Log($"{e.GetType().Name} in {r}: {e.Message}");
    }

    private readonly record struct Entry(int Layer, int Order, float Depth, long Number, Renderer Renderer);
}
