/*
 * Checks that DiskCache stores entries by folder and key under a root, and that a bad entry or a
 * failing disk looks to the caller like a missing entry. Read answers null in those cases, so the
 * caller can make the data again and Write it. Some tests go past the cache and change the files
 * under the root directly, which ties them to its layout of root, folder, key.
 */
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Tests.Platform;

public sealed class DiskCacheTests : IDisposable
{
    /// <summary>
    /// Only a path is chosen here and nothing is created, so the first Read runs with no folder
    /// present, and one test can put a file in its place.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), $"vantrel-cache-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void An_entry_written_is_read_back_and_a_missing_one_is_null()
    {
        var cache = new DiskCache(root);
        Assert.Null(cache.Read("art", "abc-64x64.rgba"));

        var data = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray();
        cache.Write("art", "abc-64x64.rgba", data);

        Assert.Equal(data, cache.Read("art", "abc-64x64.rgba"));
        // A second cache on the same root can only have the data from disk, not from the first
        // one's memory.
        Assert.Equal(data, new DiskCache(root).Read("art", "abc-64x64.rgba"));
        // No temporary file may stay behind once a write has finished.
        Assert.Empty(Directory.GetFiles(Path.Combine(root, "art"), "*.tmp"));
    }

    public static TheoryData<string> Damage => ["flip a byte of the data", "cut the file short", "wrong magic", "only a header", "empty file"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_treated_as_missing_removed_and_made_again(string damage)
    {
        var cache = new DiskCache(root);
        var data = Enumerable.Range(0, 300).Select(i => (byte)i).ToArray();
        cache.Write("music", "track.pcm16", data);
        var file = Path.Combine(root, "music", "track.pcm16");
        var bytes = File.ReadAllBytes(file);
        // Byte 0 belongs to the magic and byte 100 to the data, so the two flips test different
        // checks.
        bytes = damage switch
        {
            "flip a byte of the data" => Flip(bytes, 100),
            "cut the file short" => bytes[..^10],
            "wrong magic" => Flip(bytes, 0),
            "only a header" => bytes[..12],
            _ => [],
        };
        File.WriteAllBytes(file, bytes);

        Assert.Null(cache.Read("music", "track.pcm16"));
        // The failed Read deletes the file itself, so the damage is not met again.
        Assert.False(File.Exists(file));

        cache.Write("music", "track.pcm16", data);
        Assert.Equal(data, cache.Read("music", "track.pcm16"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void Names_cannot_reach_outside_the_cache(string key)
    {
        var cache = new DiskCache(root);
        // A bad key is the caller's mistake and throws, whereas a failed disk write stays quiet.
        Assert.Throws<ArgumentException>(() => cache.Write("art", key, [1, 2, 3]));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_costs_nothing_but_the_entry()
    {
        // A file where the cache folder should be: every write fails, quietly.
        File.WriteAllText(root, "not a folder");
        try
        {
            var cache = new DiskCache(root);
            cache.Write("art", "x.rgba", [1, 2, 3]);
            Assert.Null(cache.Read("art", "x.rgba"));
        }
        finally
        {
            // Dispose looks only for a folder, so this file has to be deleted here.
            File.Delete(root);
        }
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes the byte whatever it was, so the damage is certain.
        copy[at] ^= 0x5A;
        return copy;
    }
}
