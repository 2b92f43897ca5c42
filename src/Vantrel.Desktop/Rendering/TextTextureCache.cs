using System.Numerics;
using Raylib_cs;
using Vantrel.Desktop.Text;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

using Color = Vantrel.Engine.Color;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Drawn texts as textures, keyed by text, style, box and scale. Texts that change every step (the
/// typewriter) make a new texture each time and the old ones go after a couple of seconds unused; the
/// total is also held under a memory budget.
/// </summary>
internal sealed class TextTextureCache(SkiaTextRenderer text) : IDisposable
{
    private const long UnusedFrames = 120;
    private const long BudgetBytes = 256L * 1024 * 1024;

    private readonly Dictionary<Key, Entry> entries = [];
    private long frame;
    private long bytes;

    private readonly record struct Key(string Text, TextStyle Style, Vector2 Box, float Scale);

    private sealed class Entry
    {
        public Texture2D Texture;
        public Vector2 Offset;
        public Vector2 Size;
        public long LastUsed;
        public long Bytes;
    }

    public int Count => entries.Count;

    /// <summary>Textures made this frame (uploads), for the frame's statistics.</summary>
    public int Uploads { get; private set; }

    public void BeginFrame()
    {
        frame++;
        Uploads = 0;
        if (frame % 30 == 0 || bytes > BudgetBytes)
            Sweep();
    }

    /// <summary>
    /// The texture of a text and where it sits in the box (top-left and size in box units). The label's
    /// colour is drawn into the texture; its alpha is left to the vertex colour, so fades reuse the texture.
    /// </summary>
    public (GpuImage Image, Vector2 Offset, Vector2 Size)? Get(string value, in TextStyle style, Vector2 box, Color color, float scale)
    {
        var step = MathF.Max(0.125f, MathF.Ceiling(scale * 8f) / 8f);
        var key = new Key(value, style with { Color = color.WithAlpha(1f) }, box, step);
        if (!entries.TryGetValue(key, out var entry))
        {
            var raster = text.Rasterize(value, style, box, color, step);
            if (raster is null)
                return null;
            entry = new Entry
            {
                Texture = TextureCache.Upload(raster.Pixels, raster.Width, raster.Height, tiling: false),
                Offset = raster.Offset,
                Size = raster.Size,
                Bytes = raster.Pixels.LongLength,
            };
            bytes += entry.Bytes;
            entries[key] = entry;
            Uploads++;
        }
        entry.LastUsed = frame;
        return (new GpuImage(entry.Texture.Id, new RectF(0, 0, 1, 1)), entry.Offset, entry.Size);
    }

    private void Sweep()
    {
        var stale = entries.Where(kv => frame - kv.Value.LastUsed > UnusedFrames).Select(kv => kv.Key).ToList();
        if (bytes - stale.Sum(k => entries[k].Bytes) > BudgetBytes)
        {
            // Over budget even without the stale ones: let the least recently used of the rest go too (not this frame's).
            var extra = entries.Where(kv => kv.Value.LastUsed < frame && frame - kv.Value.LastUsed <= UnusedFrames)
                .OrderBy(kv => kv.Value.LastUsed).Select(kv => kv.Key).ToList();
            var left = bytes - stale.Sum(k => entries[k].Bytes);
            foreach (var k in extra)
            {
                if (left <= BudgetBytes / 2)
                    break;
                stale.Add(k);
                left -= entries[k].Bytes;
            }
        }
        if (stale.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        foreach (var k in stale)
        {
            Raylib.UnloadTexture(entries[k].Texture);
            bytes -= entries[k].Bytes;
            entries.Remove(k);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Raylib.UnloadTexture(e.Texture);
        entries.Clear();
        bytes = 0;
    }
}
