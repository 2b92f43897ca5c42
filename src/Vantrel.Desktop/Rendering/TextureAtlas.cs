using Raylib_cs;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Pages of 2048x2048 holding the small rasters (bullets, icons, particles) and a white block for shapes, so
/// sprites and shapes drawn one after another share a texture and a draw call. Each slot is framed by a
/// copy of its own edge pixels, so filtering at the edge never picks up a neighbour.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxSlot = 256;
    private const int Gutter = 2;
    private const int MaxPages = 8;

    private readonly List<(Texture2D Texture, ShelfPacker Packer)> pages = [];

    public TextureAtlas() => AddPageWithWhite();

    /// <summary>A white spot of page 0: shapes drawn with it share the atlas texture.</summary>
    public GpuImage White { get; private set; }

    public int PageCount => pages.Count;

    /// <summary>How often the atlas was emptied; a consumer that keeps slots drops them when this changes.</summary>
    public int Resets { get; private set; }

    public static bool Fits(int w, int h) => w <= MaxSlot && h <= MaxSlot;

    /// <summary>
    /// Stores premultiplied RGBA8 pixels of at most <see cref="MaxSlot"/> a side. When every page is full the
    /// atlas is emptied first (<see cref="Resets"/> counts it) and refilled as art is drawn again.
    /// </summary>
    public GpuImage Add(byte[] pixels, int w, int h)
    {
        var gw = w + Gutter * 2;
        var gh = h + Gutter * 2;
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Packer.TryAdd(gw, gh, out var x, out var y))
                return Upload(i, pixels, w, h, x, y);
        if (pages.Count >= MaxPages)
            Reset();
        else
            AddPage();
        if (!pages[^1].Packer.TryAdd(gw, gh, out var nx, out var ny))
            throw new ArgumentException($"a {w}x{h} raster does not fit an atlas page");
        return Upload(pages.Count - 1, pixels, w, h, nx, ny);
    }

    private unsafe GpuImage Upload(int page, byte[] pixels, int w, int h, int x, int y)
    {
        var gw = w + Gutter * 2;
        var gh = h + Gutter * 2;
        var framed = new byte[gw * gh * 4];
        for (var ty = 0; ty < gh; ty++)
        {
            var sy = Math.Clamp(ty - Gutter, 0, h - 1);
            for (var tx = 0; tx < gw; tx++)
            {
                var sx = Math.Clamp(tx - Gutter, 0, w - 1);
                var s = (sy * w + sx) * 4;
                var d = (ty * gw + tx) * 4;
                framed[d] = pixels[s];
                framed[d + 1] = pixels[s + 1];
                framed[d + 2] = pixels[s + 2];
                framed[d + 3] = pixels[s + 3];
            }
        }
        var tex = pages[page].Texture;
        fixed (byte* p = framed)
            Raylib.UpdateTextureRec(tex, new Rectangle(x, y, gw, gh), p);
        return new GpuImage(tex.Id, new RectF((x + Gutter) / (float)PageSize, (y + Gutter) / (float)PageSize, w / (float)PageSize, h / (float)PageSize));
    }

    private unsafe void AddPage()
    {
        var zero = new byte[PageSize * PageSize * 4];
        uint id;
        fixed (byte* p = zero)
            id = Rlgl.LoadTexture(p, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        pages.Add((tex, new ShelfPacker(PageSize, PageSize)));
    }

    private void AddPageWithWhite()
    {
        AddPage();
        const int side = 8;
        var white = new byte[side * side * 4];
        Array.Fill(white, (byte)255);
        var slot = Add(white, side, side);
        // Sample the middle of the block only, far from any filtered edge.
        var u = slot.Uv;
        White = slot with { Uv = new RectF(u.X + u.Width * 0.375f, u.Y + u.Height * 0.375f, u.Width * 0.25f, u.Height * 0.25f) };
    }

    /// <summary>Empties every page (all slots handed out become stale; <see cref="Resets"/> tells their owners).</summary>
    public void Reset()
    {
        // Quads already batched still name the old pages: draw them before the pages go.
        Rlgl.DrawRenderBatchActive();
        foreach (var (tex, _) in pages)
            Raylib.UnloadTexture(tex);
        pages.Clear();
        Resets++;
        AddPageWithWhite();
    }

    public void Dispose()
    {
        foreach (var (tex, _) in pages)
            Raylib.UnloadTexture(tex);
        pages.Clear();
    }
}
