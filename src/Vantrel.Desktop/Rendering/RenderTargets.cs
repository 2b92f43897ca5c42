using Raylib_cs;
using EngineRenderTexture = Vantrel.Engine.Rendering.RenderTexture;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// GPU render targets for the engine's render textures (by identity), each with a second target of the
/// same size made when an effect first needs to draw one into the other. Targets of render textures that
/// are gone are freed.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    internal sealed class Target(WeakReference<EngineRenderTexture>? owner, RenderTexture2D primary)
    {
        public WeakReference<EngineRenderTexture>? Owner { get; } = owner;
        public RenderTexture2D Primary = primary;
        public RenderTexture2D? Scratch;
        public bool Cleared;

        public int Width => IsScreen ? ScreenWidth : Primary.Texture.Width;
        public int Height => IsScreen ? ScreenHeight : Primary.Texture.Height;

        /// <summary>The window's own framebuffer, which has no texture: drawn into directly, never freed.</summary>
        public bool IsScreen { get; init; }

        public int ScreenWidth { get; init; }

        public int ScreenHeight { get; init; }

        /// <summary>After an effect drew Primary into Scratch, the two trade places.</summary>
        public void Swap()
        {
            var s = Scratch!.Value;
            Scratch = Primary;
            Primary = s;
        }

        public RenderTexture2D EnsureScratch() => Scratch ??= Create(Width, Height);
    }

    private readonly Dictionary<int, Target> targets = [];
    private long frame;

    public static RenderTexture2D Create(int w, int h)
    {
        var rt = Raylib.LoadRenderTexture(Math.Max(1, w), Math.Max(1, h));
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }

    public static Target CreateFrame(int w, int h) => new(null, Create(w, h));

    /// <summary>The window itself as a target of <paramref name="w"/> x <paramref name="h"/> pixels.</summary>
    public static Target Screen(int w, int h) => new(null, default) { IsScreen = true, ScreenWidth = w, ScreenHeight = h };

    public Target Get(EngineRenderTexture texture)
    {
        if (targets.TryGetValue(texture.Id, out var t))
        {
            if (t.Width == Math.Max(1, texture.Width) && t.Height == Math.Max(1, texture.Height))
                return t;
            Free(t);
        }
        t = new Target(new WeakReference<EngineRenderTexture>(texture), Create(texture.Width, texture.Height));
        targets[texture.Id] = t;
        return t;
    }

    public bool TryGet(EngineRenderTexture texture, out Target target) => targets.TryGetValue(texture.Id, out target!);

    public void BeginFrame()
    {
        if (++frame % 300 != 0)
            return;
        foreach (var (id, t) in targets.ToArray())
        {
            if (t.Owner is not null && !t.Owner.TryGetTarget(out _))
            {
                Free(t);
                targets.Remove(id);
            }
        }
    }

    public static void Free(Target t)
    {
        if (t.IsScreen)
            return;
        Raylib.UnloadRenderTexture(t.Primary);
        if (t.Scratch is { } s)
            Raylib.UnloadRenderTexture(s);
    }

    public void Dispose()
    {
        foreach (var t in targets.Values)
            Free(t);
        targets.Clear();
    }
}
