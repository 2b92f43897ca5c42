using System.Collections.Concurrent;
using System.Security.Cryptography;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Rasterises art away from the game's thread: a few worker threads, each with its own rasteriser (the SVG
/// parser keeps state), take jobs in the order they were asked for. A job first looks in the disk cache,
/// keyed by the file's content and the raster size, so a second start of the game rasterises nothing. The
/// game's thread only uploads finished pixels. A picture that has no raster at all yet (a scene's background,
/// waited for) goes ahead of new sizes of pictures already shown (a bullet growing), which can wait.
/// </summary>
internal sealed class ArtWorkers : IDisposable
{
    private readonly BlockingCollection<ArtJob> urgent = new(new ConcurrentQueue<ArtJob>());
    private readonly BlockingCollection<ArtJob> queue = new(new ConcurrentQueue<ArtJob>());
    private readonly List<Thread> threads = [];
    private readonly ArtRasterizer inline = new();
    private readonly ConcurrentDictionary<string, string> hashes = new();

    public ArtWorkers(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var t = new Thread(Work) { IsBackground = true, Name = $"art worker {i + 1}", Priority = ThreadPriority.BelowNormal };
            threads.Add(t);
            t.Start();
        }
    }

    /// <summary>Where finished rasters are kept between runs; null keeps none.</summary>
    public DiskCache? Cache { get; set; }

    public void Enqueue(ArtJob job, bool first = false) => (first ? urgent : queue).Add(job);

    /// <summary>The job done on the calling thread (art made when first drawn).</summary>
    public void RunNow(ArtJob job) => Run(job, inline);

    private void Work()
    {
        using var rasterizer = new ArtRasterizer();
        BlockingCollection<ArtJob>[] both = [urgent, queue];
        try
        {
            // TakeFromAny looks at the collections in order: a first picture is always taken before a new size.
            while (BlockingCollection<ArtJob>.TakeFromAny(both, out var job) >= 0 && job is not null)
                Run(job, rasterizer);
        }
        catch (Exception e) when (e is ObjectDisposedException or ArgumentException or InvalidOperationException)
        {
            // The window closed: the collections are finished (or gone) while a worker waited.
        }
    }

    private void Run(ArtJob job, ArtRasterizer rasterizer)
    {
        var cache = Cache;
        try
        {
            string? key = null;
            if (cache is not null && File.Exists(job.FullPath))
            {
                // The art files do not change while the game runs: one hash per file.
                var hash = hashes.GetOrAdd(job.FullPath, static p => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)))[..32]);
                key = $"{hash}-{job.Width}x{job.Height}.rgba";
                if (cache.Read("art", key) is { } bytes && bytes.Length == job.Width * job.Height * 4)
                {
                    job.Finish(bytes);
                    return;
                }
            }
            var pixels = rasterizer.Rasterize(job.FullPath, job.Width, job.Height);
            if (pixels is not null && key is not null)
                cache!.Write("art", key, pixels);
            job.Finish(pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"art unreadable: {job.FullPath}: {e.Message}");
            job.Finish(null);
        }
    }

    public void Dispose()
    {
        urgent.CompleteAdding();
        queue.CompleteAdding();
        foreach (var t in threads)
            t.Join(TimeSpan.FromSeconds(2));
        urgent.Dispose();
        queue.Dispose();
        inline.Dispose();
    }
}

/// <summary>One picture at one size, asked for by the game's thread and finished by a worker.</summary>
internal sealed class ArtJob(string fullPath, int width, int height)
{
    private volatile bool done;

    public string FullPath { get; } = fullPath;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool Done => done;

    /// <summary>The pixels once <see cref="Done"/>; null when the file could not be used.</summary>
    public byte[]? Pixels { get; private set; }

    public void Finish(byte[]? pixels)
    {
        Pixels = pixels;
        done = true;
    }
}
