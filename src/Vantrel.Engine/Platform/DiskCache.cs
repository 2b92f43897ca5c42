using System.Buffers.Binary;

namespace Vantrel.Engine.Platform;

/// <summary>
/// Files the game can always make again (rasterised art, rendered music), kept between runs so a second start
/// makes nothing. Every entry carries its length and a checksum: a damaged or cut-off entry is treated as
/// missing (and removed), never trusted. Writes go to a temporary file renamed into place, so two runs of the
/// game never see half an entry. Any failure here only costs the time to make the thing again.
/// </summary>
public sealed class DiskCache
{
    private static readonly byte[] Magic = "VCH1"u8.ToArray();
    private const int HeaderSize = 12;

    public DiskCache(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>The cache of this run, set once by the executable; null (tests, tools) keeps nothing on disk.</summary>
    public static DiskCache? Shared { get; set; }

    public string Root { get; }

    /// <summary>
    /// The user's cache folder for the game: <c>$XDG_CACHE_HOME/Vantrel</c> (else <c>~/.cache/Vantrel</c>),
    /// <c>%LOCALAPPDATA%\Vantrel\Cache</c> on Windows, <c>~/Library/Caches/Vantrel</c> on macOS.
    /// </summary>
    public static string DefaultRoot()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vantrel", "Cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches", "Vantrel");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        // The XDG rules say a relative value is to be ignored.
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "Vantrel")
            : Path.Combine(home, ".cache", "Vantrel");
    }

    /// <summary>The entry's bytes, or null when it is missing, damaged or unreadable.</summary>
    public byte[]? Read(string area, string key)
    {
        var path = PathOf(area, key);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return null;
            if (info.Length < HeaderSize || info.Length > int.MaxValue)
            {
                Discard(path, "of the wrong size");
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
            var crc = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(8));
            var body = bytes.AsSpan(HeaderSize);
            if (!bytes.AsSpan(0, 4).SequenceEqual(Magic) || length != body.Length || Crc32.Of(body) != crc)
            {
                Discard(path, "damaged");
                return null;
            }
            return body.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"cache entry {area}/{key} unreadable, made again: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps <paramref name="data"/> under the key; a failure is logged and otherwise ignored.</summary>
    public void Write(string area, string key, ReadOnlySpan<byte> data)
    {
        var path = PathOf(area, key);
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var header = new byte[HeaderSize];
            Magic.CopyTo(header, 0);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), data.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(8), Crc32.Of(data));
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(data);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"cache entry {area}/{key} not kept: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the next run makes the entry again.
            }
        }
    }

    private string PathOf(string area, string key)
    {
        if (!IsName(area) || !IsName(key))
            throw new ArgumentException($"cache names are letters, digits, '-', '_' and '.': {area}/{key}");
        return Path.Combine(Root, area, key);
    }

    private static bool IsName(string s) =>
        s.Length is > 0 and <= 120 && s[0] != '.' && s.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    private static void Discard(string path, string why)
    {
        Debug.Log($"cache entry {Path.GetFileName(path)} {why}, made again");
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Overwritten by the next write anyway.
        }
    }
}
