
using System.Numerics;
using Raylib_cs;
using Vantrel.Desktop.Text;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Color = Vantrel.Engine.Color;
using EngineRenderTexture = Vantrel.Engine.Rendering.RenderTexture;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with raylib, in reference pixels (1920x1080) scaled to where it lands. A
/// frame with no screen effect in a window of the frame's shape is drawn straight into the window; any other
/// is drawn into a render target the size of the window's letterbox (<see cref="Letterbox"/>), which is then
/// shown with black bars, so art is rasterised at the size the window needs and the screen effects have a
/// picture to work on. Inside a render texture the reference frame is scaled to the texture. With
/// <see cref="LoadArtInBackground"/>, art is rasterised on worker threads and a frame whose pictures are not
/// ready yet is not shown at all: the window keeps the last whole picture, never a half-drawn one. Blending is premultiplied throughout:
/// rasters come premultiplied from Skia and vertex colours are premultiplied here, which keeps soft edges
/// clean when sprites are scaled, rotated or drawn into transparent targets.
/// Supports: Clear, Sprite, Rect (filled, outlined, rounded), Ellipse, Line, Text, Camera3D/Mesh/End3D,
/// BeginTarget/EndTarget and PostEffect (see <see cref="PostEffects"/>). Needs an open window.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    private readonly TextureAtlas atlas = new();
    private readonly TextureCache art;
    private readonly TextTextureCache texts;
    private readonly PostEffectPipeline effects = new();
    private readonly MeshPass meshes = new();
    private readonly RenderTargets targets = new();
    private readonly QuadBatch batch = new();
    private RenderTargets.Target frame;
    private RenderTargets.Target screen;
    private readonly Stack<RenderTargets.Target> stack = new();
    private readonly List<Vector2> outer = [];
    private readonly List<Vector2> inner = [];
    private readonly HashSet<string> reported = [];
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private RenderTargets.Target current;
    private Vector2 scale = Vector2.One;
    private CameraView3D view;
    private int effectsApplied;
    private int heldFrames;
    private bool mayHold = true;

    public RaylibRenderer(string contentRoot, SkiaTextRenderer text)
    {
        art = new TextureCache(contentRoot, atlas);
        texts = new TextTextureCache(text);
        frame = RenderTargets.CreateFrame(ReferenceWidth, ReferenceHeight);
        screen = RenderTargets.Screen(ReferenceWidth, ReferenceHeight);
        current = frame;
    }

    /// <summary>Frames drawn straight into the window when nothing needs the off-screen frame (on by default).</summary>
    public bool AllowDirectDraw { get; set; } = true;

    /// <summary>Whether the last presented frame went straight into the window.</summary>
    public bool LastFrameDirect { get; private set; }

    /// <summary>
    /// Rasterise art on workers (with the disk cache) and hold back frames whose art is not ready, up to
    /// <see cref="MaxHeldFrames"/>. Off, art is made when first drawn, on this thread (tests rely on that).
    /// </summary>
    public bool LoadArtInBackground
    {
        get => art.Background;
        set => art.Background = value;
    }

    /// <summary>Frames held back for art at most, before a frame is shown with what is ready (about a second and a half).</summary>
    public int MaxHeldFrames { get; set; } = 45;

    /// <summary>A held frame waits a frame's time (off when measuring unpaced frames).</summary>
    public bool PaceHeldFrames { get; set; } = true;

    /// <summary>Whether the last <see cref="Present"/> held its frame back (the window still shows the one before).</summary>
    public bool LastPresentHeld { get; private set; }

    /// <summary>Frames held back so far while the current art was being made.</summary>
    public int HeldFrames => heldFrames;

    /// <summary>Where rasters are kept between runs (none: made afresh each run).</summary>
    public Vantrel.Engine.Platform.DiskCache? ArtCache
    {
        get => art.DiskCache;
        set => art.DiskCache = value;
    }

    /// <summary>
    /// A frame needs the off-screen target when it has a screen effect (effects read the picture drawn so
    /// far) or when the window is not the frame's shape (the bars are drawn around a picture, not into it).
    /// </summary>
    public static bool NeedsOffscreenFrame(DrawList list, RectF box, int windowWidth, int windowHeight)
    {
        if (box.X != 0 || box.Y != 0 || (int)box.Width != windowWidth || (int)box.Height != windowHeight)
            return true;
        foreach (ref readonly var item in list.Items)
            if (item.Kind == DrawKind.PostEffect)
                return true;
        return false;
    }

    /// <summary>What the last frame cost: quads, texture changes (about the draw calls), text uploads, meshes, effects.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>Set to keep the next presented window picture in <see cref="LastCapture"/>.</summary>
    public bool CaptureNextPresent { get; set; }

    public WindowCapture? LastCapture { get; private set; }

    internal TextureAtlas Atlas => atlas;

    internal PostEffectPipeline Effects => effects;

    /// <summary>Draws the list and shows it in the window (and swaps buffers), or holds it back while its art is made.</summary>
    public void Present(DrawList list)
    {
        if (art.Background)
        {
            var ready = ArtReady(list);
            // A hold is for a scene's first picture: once one has run out, frames go on with what is ready (and
            // pictures pop in) until a whole frame is ready again, so a slow picture never freezes the game.
            if (ready)
                mayHold = true;
            else if (mayHold && heldFrames < MaxHeldFrames)
            {
                heldFrames++;
                LastPresentHeld = true;
                KeepPicture(PaceHeldFrames);
                return;
            }
            else
                mayHold = false;
        }
        heldFrames = 0;
        LastPresentHeld = false;
        var box = Letterbox.FitWindow();
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        if (AllowDirectDraw && box.Width > 0 && !NeedsOffscreenFrame(list, box, w, h))
        {
            LastFrameDirect = true;
            if (screen.Width != w || screen.Height != h)
                screen = RenderTargets.Screen(w, h);
            Raylib.BeginDrawing();
            Draw(list, screen);
            Capture();
            Raylib.EndDrawing();
            return;
        }
        LastFrameDirect = false;
        FitFrame(box);
        Render(list);
        ShowInWindow();
    }

    /// <summary>
    /// A frame not shown: the window keeps its picture, events are still read and the loop keeps its pace
    /// (raylib does both only when a frame is drawn).
    /// </summary>
    public static void KeepPicture(bool paced = true)
    {
        Raylib.PollInputEvents();
        if (!paced)
            return;
        var fps = Raylib.GetFPS();
        Raylib.WaitTime(1.0 / Math.Clamp(fps > 0 ? fps : 60, 20, 240));
    }

    /// <summary>Starts making every picture the list draws at its size; true when all are ready (or cannot be).</summary>
    private bool ArtReady(DrawList list)
    {
        var ready = true;
        var box = Letterbox.FitWindow();
        var s = box.Width > 0 ? new Vector2(box.Width / ReferenceWidth, box.Height / ReferenceHeight) : Vector2.One;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawKind.Sprite && item.Texture is ArtTexture a)
            {
                var m = item.Matrix;
                var px = new Vector2(new Vector2(m.M11, m.M12).Length() * s.X, new Vector2(m.M21, m.M22).Length() * s.Y);
                var uw = MathF.Abs(item.Uv.Width) > 1e-4f ? MathF.Abs(item.Uv.Width) : 1f;
                var vh = MathF.Abs(item.Uv.Height) > 1e-4f ? MathF.Abs(item.Uv.Height) : 1f;
                ready &= art.Request(a, px.X / uw, px.Y / vh, tiling: false);
            }
            else if (item.Kind == DrawKind.Mesh && item.Material?.Texture is ArtTexture t)
            {
                ready &= art.Request(t, t.Width, t.Height, tiling: true);
            }
        }
        return ready;
    }

    /// <summary>The off-screen frame at the letterbox's size (at least 320x180), made again when the window changes.</summary>
    private void FitFrame(RectF box)
    {
        var w = Math.Max(320, (int)box.Width);
        var h = Math.Max(180, (int)box.Height);
        if (frame.Width == w && frame.Height == h)
            return;
        RenderTargets.Free(frame);
        frame = RenderTargets.CreateFrame(w, h);
    }

    /// <summary>Draws the list into the off-screen frame only.</summary>
    public void Render(DrawList list)
    {
        Draw(list, frame);
        Raylib.EndTextureMode();
        current = frame;
    }

    /// <summary>Draws the list into a target: the off-screen frame, or the window itself.</summary>
    private void Draw(DrawList list, RenderTargets.Target into)
    {
        art.BeginFrame();
        texts.BeginFrame();
        meshes.BeginFrame();
        targets.BeginFrame();
        batch.BeginFrame();
        effectsApplied = 0;
        stack.Clear();
        current = into;
        Enter(into);
        Raylib.ClearBackground(Raylib_cs.Color.Black);

        foreach (ref readonly var item in list.Items)
        {
            if (meshes.Active && item.Kind is not (DrawKind.Mesh or DrawKind.End3D or DrawKind.Camera3D))
                EndPass();
            ClipTo(item.Kind is DrawKind.Sprite or DrawKind.Rect or DrawKind.Ellipse or DrawKind.Line or DrawKind.Text ? item.Clip : null);
            switch (item.Kind)
            {
                case DrawKind.Clear: Clear(item.Color); break;
                case DrawKind.Sprite: Sprite(item); break;
                case DrawKind.Rect: Rect(item); break;
                case DrawKind.Ellipse: Ellipse(item); break;
                case DrawKind.Line: Line(item); break;
                case DrawKind.Text: Text(item); break;
                case DrawKind.Camera3D: BeginPass(item.View); break;
                case DrawKind.Mesh: Mesh(item); break;
                case DrawKind.End3D: EndPass(); break;
                case DrawKind.BeginTarget: BeginTarget(item.Target); break;
                case DrawKind.EndTarget: EndTarget(); break;
                case DrawKind.PostEffect: PostEffect(item); break;
            }
        }
        EndPass();
        ClipTo(null);
        if (stack.Count > 0)
        {
            ReportOnce("unbalanced-target", "a render target was begun and not ended; the frame ends it");
            Raylib.EndTextureMode();
            stack.Clear();
            current = into;
            Enter(into);
        }
        Rlgl.DrawRenderBatchActive();
        LastFrame = new FrameStats(batch.Quads, batch.TextureChanges, texts.Uploads, meshes.MeshesDrawn, effectsApplied);
    }

    /// <summary>The frame scaled into the window with black bars; keeps a copy when <see cref="CaptureNextPresent"/> is set.</summary>
    public unsafe void ShowInWindow()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var box = Letterbox.FitWindow();
        if (box.Width > 0 && box.Height > 0)
            Raylib.DrawTexturePro(frame.Primary.Texture, new Rectangle(0, 0, frame.Width, -frame.Height),
                new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Capture();
        Raylib.EndDrawing();
    }

    private unsafe void Capture()
    {
        if (CaptureNextPresent)
        {
            CaptureNextPresent = false;
            Rlgl.DrawRenderBatchActive();
            var w = Raylib.GetRenderWidth();
            var h = Raylib.GetRenderHeight();
            var p = Rlgl.ReadScreenPixels(w, h);
            var copy = new byte[w * h * 4];
            new ReadOnlySpan<byte>(p, copy.Length).CopyTo(copy);
            Raylib.MemFree(p);
            LastCapture = new WindowCapture(copy, w, h);
        }
    }

    // ---- Targets ------------------------------------------------------------------------------------------

    private void Enter(RenderTargets.Target t)
    {
        // The window has no texture of its own: drawing into it is what BeginDrawing already set up.
        if (!t.IsScreen)
            Raylib.BeginTextureMode(t.Primary);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        scale = new Vector2(t.Width / (float)ReferenceWidth, t.Height / (float)ReferenceHeight);
        batch.Forget();
    }

    private static void Leave(RenderTargets.Target t)
    {
        if (!t.IsScreen)
            Raylib.EndTextureMode();
    }

    private RectF? activeClip;

    /// <summary>
    /// Cuts what follows to a mask's rectangle (a scroll view) with the scissor test. Our frame is y down while
    /// the GPU counts rows from the bottom of the target, hence the flip.
    /// </summary>
    private void ClipTo(RectF? clip)
    {
        if (clip == activeClip)
            return;
        Rlgl.DrawRenderBatchActive();
        activeClip = clip;
        if (clip is not { } c)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var height = current.Height;
        var x = (int)MathF.Floor(c.X * scale.X);
        var y = (int)MathF.Floor(height - c.YMax * scale.Y);
        var w = (int)MathF.Ceiling(c.Width * scale.X);
        var h = (int)MathF.Ceiling(c.Height * scale.Y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    private void BeginTarget(EngineRenderTexture? texture)
    {
        ClipTo(null);
        if (texture is null)
        {
            ReportOnce("null-target", "a BeginTarget without a render texture is ignored");
            return;
        }
        var t = targets.Get(texture);
        Leave(current);
        stack.Push(current);
        current = t;
        Enter(t);
        if (!t.Cleared)
        {
            // A new target starts transparent rather than with whatever the GPU memory held.
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            t.Cleared = true;
        }
    }

    private void EndTarget()
    {
        ClipTo(null);
        if (stack.Count == 0)
        {
            ReportOnce("extra-end-target", "an EndTarget without a BeginTarget is ignored");
            return;
        }
        Leave(current);
        current = stack.Pop();
        Enter(current);
    }

    private void PostEffect(in DrawItem item)
    {
        ClipTo(null);
        if (string.IsNullOrEmpty(item.Effect))
            return;
        var fx = effects.Get(item.Effect);
        if (fx is null)
            return;
        if (current.IsScreen)
        {
            // Only reached when a caller drew into the window by hand; Present never does with an effect in the list.
            ReportOnce("effect-on-screen", "a screen effect needs the off-screen frame; skipped");
            return;
        }
        Raylib.EndTextureMode();
        var scratch = current.EnsureScratch();
        effects.Apply(fx, item.Parameters, item.Color, current.Primary, scratch, (float)clock.Elapsed.TotalSeconds);
        current.Swap();
        Enter(current);
        effectsApplied++;
    }

    private void Clear(Color color)
    {
        // Quads batched so far must land before the clear, not after it.
        Rlgl.DrawRenderBatchActive();
        var p = PremultipliedColor.From(color);
        Raylib.ClearBackground(new Raylib_cs.Color(p.R, p.G, p.B, p.A));
        batch.Forget();
    }

    // ---- 3-D ----------------------------------------------------------------------------------------------

    private void BeginPass(in CameraView3D v)
    {
        EndPass();
        view = v;
        meshes.Begin(v);
        batch.Forget();
    }

    private void EndPass()
    {
        if (!meshes.Active)
            return;
        meshes.End();
        Rlgl.DisableBackfaceCulling();
        batch.Forget();
    }

    private void Mesh(in DrawItem item)
    {
        if (!meshes.Active)
        {
            ReportOnce("mesh-outside-pass", "a mesh drawn outside a 3-D pass is skipped");
            return;
        }
        if (item.Mesh is null)
            return;
        // The item's own picture (a sprite or particle drawn in the pass) replaces the material's.
        GpuImage? texture = (item.Texture ?? item.Material?.Texture) switch
        {
            ArtTexture a => art.Get(a, a.Width, a.Height, tiling: true),
            EngineRenderTexture r when targets.TryGet(r, out var t) => new GpuImage(t.Primary.Texture.Id, new RectF(0, 0, 1, 1), FlipY: true),
            _ => null,
        };
        meshes.Draw(item.Mesh, item.World, item.Material, item.Color, texture, Rlgl.GetTextureIdDefault(), view);
    }

    // ---- 2-D ----------------------------------------------------------------------------------------------

    private Vector2 At(in Matrix3x2 m, float u, float v) => Vector2.Transform(new Vector2(u, v), m) * scale;

    private Vector2 PixelAxes(in Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length() * scale.X, new Vector2(m.M21, m.M22).Length() * scale.Y);

    private void Sprite(in DrawItem item)
    {
        var color = PremultipliedColor.From(item.Color);
        if (color.IsInvisible || item.Texture is null)
            return;
        var uv = item.Uv;
        GpuImage? image;
        switch (item.Texture)
        {
            case ArtTexture a:
                // The whole picture covers the drawn size divided by the part of it shown.
                var px = PixelAxes(item.Matrix);
                var uw = MathF.Abs(uv.Width) > 1e-4f ? MathF.Abs(uv.Width) : 1f;
                var vh = MathF.Abs(uv.Height) > 1e-4f ? MathF.Abs(uv.Height) : 1f;
                image = art.Get(a, px.X / uw, px.Y / vh);
                break;
            case EngineRenderTexture r:
                image = targets.TryGet(r, out var t) ? new GpuImage(t.Primary.Texture.Id, new RectF(0, 0, 1, 1), FlipY: true) : null;
                break;
            default:
                ReportOnce("texture:" + item.Texture.GetType().Name, $"sprites of {item.Texture.GetType().Name} cannot be drawn");
                return;
        }
        if (image is not { } img)
            return;
        var m = item.Matrix;
        batch.Quad(img.TextureId,
            At(m, 0, 0), img.Map(uv.X, uv.Y),
            At(m, 0, 1), img.Map(uv.X, uv.YMax),
            At(m, 1, 1), img.Map(uv.XMax, uv.YMax),
            At(m, 1, 0), img.Map(uv.XMax, uv.Y),
            color);
    }

    private (float W, float H) LocalSize(in DrawItem item)
    {
        var w = item.Size.X > 0 ? item.Size.X : new Vector2(item.Matrix.M11, item.Matrix.M12).Length();
        var h = item.Size.Y > 0 ? item.Size.Y : new Vector2(item.Matrix.M21, item.Matrix.M22).Length();
        return (w, h);
    }

    private Vector2 Local(in Matrix3x2 m, float w, float h, Vector2 p) =>
        At(m, w > 0 ? p.X / w : 0, h > 0 ? p.Y / h : 0);

    private void Rect(in DrawItem item)
    {
        var color = PremultipliedColor.From(item.Color);
        if (color.IsInvisible)
            return;
        var (w, h) = LocalSize(item);
        var m = item.Matrix;
        var white = atlas.White;
        var t = white.Map(0.5f, 0.5f);
        var thickness = item.Thickness;
        if (item.Radius <= 0 && thickness <= 0)
        {
            batch.Quad(white.TextureId, At(m, 0, 0), t, At(m, 0, 1), t, At(m, 1, 1), t, At(m, 1, 0), t, color);
            return;
        }
        var r = Math.Clamp(item.Radius, 0, MathF.Min(w, h) / 2);
        var segments = r > 0 ? ShapeGeometry.ArcSegments(r * MathF.Max(scale.X, scale.Y)) : 1;
        outer.Clear();
        ShapeGeometry.RoundedRect(outer, 0, 0, w, h, r, segments);
        if (thickness <= 0 || thickness * 2 >= MathF.Min(w, h))
        {
            Fan(m, w, h, new Vector2(w / 2, h / 2), color);
            return;
        }
        inner.Clear();
        ShapeGeometry.RoundedRect(inner, thickness, thickness, w - thickness, h - thickness, Math.Max(0, r - thickness), segments);
        Band(m, w, h, color);
    }

    private void Ellipse(in DrawItem item)
    {
        var color = PremultipliedColor.From(item.Color);
        if (color.IsInvisible)
            return;
        var (w, h) = LocalSize(item);
        var m = item.Matrix;
        var px = PixelAxes(m);
        var count = ShapeGeometry.EllipseSegments(px.X, px.Y);
        outer.Clear();
        ShapeGeometry.Ellipse(outer, 0, 0, w, h, count);
        var thickness = item.Thickness;
        if (thickness <= 0 || thickness * 2 >= MathF.Min(w, h))
        {
            Fan(m, w, h, new Vector2(w / 2, h / 2), color);
            return;
        }
        inner.Clear();
        ShapeGeometry.Ellipse(inner, thickness, thickness, w - thickness, h - thickness, count);
        Band(m, w, h, color);
    }

    private void Fan(in Matrix3x2 m, float w, float h, Vector2 centre, PremultipliedColor color)
    {
        var white = atlas.White;
        var t = white.Map(0.5f, 0.5f);
        var c = Local(m, w, h, centre);
        for (var i = 0; i < outer.Count; i++)
        {
            var a = Local(m, w, h, outer[i]);
            var b = Local(m, w, h, outer[(i + 1) % outer.Count]);
            batch.Quad(white.TextureId, c, t, a, t, b, t, b, t, color);
        }
    }

    private void Band(in Matrix3x2 m, float w, float h, PremultipliedColor color)
    {
        var white = atlas.White;
        var t = white.Map(0.5f, 0.5f);
        for (var i = 0; i < outer.Count; i++)
        {
            var j = (i + 1) % outer.Count;
            batch.Quad(white.TextureId,
                Local(m, w, h, outer[i]), t, Local(m, w, h, inner[i]), t,
                Local(m, w, h, inner[j]), t, Local(m, w, h, outer[j]), t, color);
        }
    }

    private void Line(in DrawItem item)
    {
        var color = PremultipliedColor.From(item.Color);
        if (color.IsInvisible)
            return;
        var thickness = (item.Thickness > 0 ? item.Thickness : 1f) * (scale.X + scale.Y) / 2;
        var (a, b, c, d) = ShapeGeometry.Line(item.From * scale, item.To * scale, thickness);
        var white = atlas.White;
        var t = white.Map(0.5f, 0.5f);
        batch.Quad(white.TextureId, a, t, b, t, c, t, d, t, color);
    }

    private void Text(in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.Color.A <= 0)
            return;
        var m = item.Matrix;
        var (w, h) = (item.Size.X, item.Size.Y);
        // Device pixels per box unit: how large the glyphs end up in the frame.
        var axisX = new Vector2(m.M11, m.M12).Length() * scale.X;
        var rasterScale = w > 0 ? axisX / w : axisX;
        var drawn = texts.Get(item.Text, item.Style, item.Size, item.Color, rasterScale);
        if (drawn is not { } d)
            return;
        var (img, offset, size) = d;
        var sx = w > 0 ? 1 / w : 1;
        var sy = h > 0 ? 1 / h : 1;
        var x0 = offset.X * sx;
        var y0 = offset.Y * sy;
        var x1 = (offset.X + size.X) * sx;
        var y1 = (offset.Y + size.Y) * sy;
        // The label's colour is in the texture; the vertex colour only fades it.
        var fade = PremultipliedColor.From(new Color(1, 1, 1, item.Color.A));
        batch.Quad(img.TextureId,
            At(m, x0, y0), new Vector2(0, 0),
            At(m, x0, y1), new Vector2(0, 1),
            At(m, x1, y1), new Vector2(1, 1),
            At(m, x1, y0), new Vector2(1, 0),
            fade);
    }

    private void ReportOnce(string key, string message)
    {
        if (reported.Add(key))
            Debug.Log(message);
    }

    public void Dispose()
    {
        meshes.Dispose();
        effects.Dispose();
        texts.Dispose();
        art.Dispose();
        targets.Dispose();
        RenderTargets.Free(frame);
        atlas.Dispose();
    }
}
