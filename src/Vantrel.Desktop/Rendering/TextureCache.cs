using Raylib_cs;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Art files on the GPU by content path and raster size. A draw asks for the size it covers on screen; a
/// raster already made that is large enough (and not much larger) is reused, otherwise the file is
/// rasterised at the next <see cref="RasterSize"/> step. Small rasters go into the atlas; large ones, and
/// textures for meshes (which tile), get their own. Own textures unused for a while are freed. In
/// <see cref="Background"/> mode rasters are made by <see cref="ArtWorkers"/>; until one is ready a draw
/// uses another size of the same picture if there is one.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const long UnusedFrames = 600;

    private readonly string contentRoot;
    private readonly ArtWorkers workers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));
    private readonly Dictionary<(string Path, int W, int H), ArtJob> jobs = [];
    private readonly TextureAtlas atlas;
    private readonly Dictionary<string, List<Entry>> byPath = [];
    private readonly HashSet<string> refused = [];
    private int atlasResets;
    private long frame;

    private sealed class Entry
    {
        public int Width;
        public int Height;
        public bool Atlas;
        public bool Tiling;
        public GpuImage Image;
        public Texture2D Own;
        public long LastUsed;
    }

    public TextureCache(string contentRoot, TextureAtlas atlas)
    {
        this.contentRoot = Path.GetFullPath(contentRoot);
        this.atlas = atlas;
        atlasResets = atlas.Resets;
    }

    public int OwnTextures => byPath.Values.Sum(l => l.Count(e => !e.Atlas));

    /// <summary>Rasters made on workers rather than when first drawn.</summary>
    public bool Background { get; set; }

    public Vantrel.Engine.Platform.DiskCache? DiskCache
    {
        get => workers.Cache;
        set => workers.Cache = value;
    }

    /// <summary>Rasters asked for and not finished yet.</summary>
    public int Pending => jobs.Count;

    /// <summary>
    /// Asks for the art at a size ahead of drawing it. True when it can be drawn now: a raster of it exists
    /// (perhaps of another size, while the right one is made) or the file cannot be used at all.
    /// </summary>
    public bool Request(ArtTexture art, float width, float height, bool tiling)
    {
        if (refused.Contains(art.Path))
            return true;
        if (byPath.TryGetValue(art.Path, out var list) && list.Exists(e => e.Tiling == tiling))
        {
            _ = Get(art, width, height, tiling);
            return true;
        }
        return Get(art, width, height, tiling) is not null || refused.Contains(art.Path);
    }
    public void BeginFrame()
    {
        frame++;
        if (frame % 120 == 0)
            Sweep();
    }

    /// <summary>The art at (at least) <paramref name="width"/> x <paramref name="height"/> pixels; null when the file cannot be used.</summary>
    public GpuImage? Get(ArtTexture art, float width, float height, bool tiling = false)
    {
        if (atlas.Resets != atlasResets)
            DropAtlasEntries();
        var needW = RasterSize.Step(width);
        var needH = RasterSize.Step(height);
        if (!byPath.TryGetValue(art.Path, out var list))
        {
            if (refused.Contains(art.Path))
                return null;
            byPath[art.Path] = list = [];
        }
        Entry? best = null;
        foreach (var e in list)
        {
            // Big enough, and no more than a step and a half bigger: a smaller draw of big art is made anew.
            if (e.Tiling == tiling && e.Width >= needW && e.Height >= needH && e.Width <= needW * 3 / 2 + 8 && e.Height <= needH * 3 / 2 + 8
                && (best is null || e.Width * e.Height < best.Width * best.Height))
                best = e;
        }
        if (best is not null)
        {
            best.LastUsed = frame;
            return best.Image;
        }
        var key = (art.Path, needW, needH);
        if (!jobs.TryGetValue(key, out var job))
        {
            var full = Resolve(art.Path);
            if (full is null)
            {
                Refuse(art.Path);
                return null;
            }
            job = new ArtJob(full, needW, needH);
            jobs[key] = job;
            if (Background)
                workers.Enqueue(job, first: list.Count == 0);
            else
                workers.RunNow(job);
        }
        if (!job.Done)
            return StandIn(list, tiling);
        jobs.Remove(key);
        var pixels = job.Pixels;
        if (pixels is null)
        {
            Refuse(art.Path);
            return null;
        }
        var entry = new Entry { Width = needW, Height = needH, Tiling = tiling, LastUsed = frame };
        if (!tiling && TextureAtlas.Fits(needW, needH))
        {
            var resets = atlas.Resets;
            var slot = atlas.Add(pixels, needW, needH);
            if (atlas.Resets != resets)
                DropAtlasEntries();
            entry.Atlas = true;
            entry.Image = slot;
        }
        else
        {
            entry.Own = Upload(pixels, needW, needH, tiling);
            entry.Image = new GpuImage(entry.Own.Id, new RectF(0, 0, 1, 1));
        }
        if (!byPath.TryGetValue(art.Path, out list))
            byPath[art.Path] = list = [];
        list.Add(entry);
        return entry.Image;
    }

    private void Refuse(string path)
    {
        refused.Add(path);
        byPath.Remove(path);
    }

    /// <summary>While the right size is made: the largest raster of the picture there is, if any.</summary>
    private GpuImage? StandIn(List<Entry> list, bool tiling)
    {
        Entry? best = null;
        foreach (var e in list)
            if (e.Tiling == tiling && (best is null || e.Width * e.Height > best.Width * best.Height))
                best = e;
        if (best is null)
            return null;
        best.LastUsed = frame;
        return best.Image;
    }

    /// <summary>The file of a content path, refusing paths that would leave the content folder.</summary>
    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path))
        {
            Debug.Log($"art path must be relative to the content folder: {path}");
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(contentRoot, path));
        if (!full.StartsWith(contentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Debug.Log($"art path leaves the content folder: {path}");
            return null;
        }
        return full;
    }

    internal static unsafe Texture2D Upload(byte[] pixels, int w, int h, bool tiling)
    {
        uint id;
        fixed (byte* p = pixels)
            id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, tiling ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    private void DropAtlasEntries()
    {
        atlasResets = atlas.Resets;
        foreach (var list in byPath.Values)
            list.RemoveAll(e => e.Atlas);
    }

    private void Sweep()
    {
        var unloaded = false;
        foreach (var list in byPath.Values)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var e = list[i];
                if (!e.Atlas && frame - e.LastUsed > UnusedFrames)
                {
                    if (!unloaded)
                    {
                        Rlgl.DrawRenderBatchActive();
                        unloaded = true;
                    }
                    Raylib.UnloadTexture(e.Own);
                    list.RemoveAt(i);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var list in byPath.Values)
            foreach (var e in list)
                if (!e.Atlas)
                    Raylib.UnloadTexture(e.Own);
        byPath.Clear();
        workers.Dispose();
    }
}
