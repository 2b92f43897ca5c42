/*
 * Checks that rasterised pictures are kept on disk and reused, using one sample SVG. Raster runs a
 * job with a new DiskCache on the same root each time, so a second call can find the earlier
 * result only through the files. The tests then replace, damage or count those files to tell a hit
 * from a fresh raster.
 */
using System.Security.Cryptography;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Tests.Rendering;

public sealed class ArtCacheTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"vantrel-art-cache-{Guid.NewGuid():N}");
    private readonly string quadrants = Path.Combine(TestContent.Root, "art", "samples", "quadrants.svg");

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Builds the expected name: the first 32 hex digits of the SVG's SHA-256, then the size. A
    /// changed picture therefore gets a new entry. A change to the cache's naming must be made here
    /// too.
    /// </summary>
    private string EntryPath(int w, int h) =>
        Path.Combine(root, "art", $"{Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(quadrants)))[..32]}-{w}x{h}.rgba");

    private byte[]? Raster(int w, int h)
    {
        using var workers = new ArtWorkers(0) { Cache = new DiskCache(root) };
        var job = new ArtJob(quadrants, w, h);
        workers.RunNow(job);
        Assert.True(job.Done);
        return job.Pixels;
    }

    [Fact]
    public void A_miss_rasterises_and_keeps_the_raster_a_hit_reads_it_back()
    {
        var made = Raster(64, 32)!;
        Assert.True(File.Exists(EntryPath(64, 32)));

        // Put a picture of our own under the same key: a hit must return it rather than rasterise.
        var marked = new byte[64 * 32 * 4];
        Array.Fill(marked, (byte)0x42);
        // Written through DiskCache and not as a bare file, so the entry passes the check that
        // rejects damaged ones.
        new DiskCache(root).Write("art", Path.GetFileName(EntryPath(64, 32)), marked);

        Assert.Equal(marked, Raster(64, 32));
        Assert.NotEqual(made, marked);
    }

    [Fact]
    public void A_damaged_entry_is_ignored_and_the_picture_rasterised_again()
    {
        var made = Raster(48, 48)!;
        var entry = EntryPath(48, 48);
        var bytes = File.ReadAllBytes(entry);
        // Flips every bit of one byte in the middle; the length stays the same, so only a check of
        // the content can notice.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(entry, bytes);

        Assert.Equal(made, Raster(48, 48));
        // The damaged entry must also have been replaced with a good one, not just skipped.
        Assert.Equal(made, new DiskCache(root).Read("art", Path.GetFileName(entry)));
    }

    [Fact]
    public void Each_size_is_its_own_entry()
    {
        Raster(16, 16);
        Raster(32, 16);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(root, "art")).Length);
    }
}
