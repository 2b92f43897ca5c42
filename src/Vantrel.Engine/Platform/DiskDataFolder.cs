namespace Vantrel.Engine.Platform;

/// <summary>
/// The data folder on disk. Writes go to a temporary file in the same folder, are flushed, then renamed over
/// the old file, so a crash mid-write never leaves a half-written file.
/// </summary>
public sealed class DiskDataFolder : IDataFolder
{
    public DiskDataFolder(string path)
    {
        Location = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Location);
    }

    public string Location { get; }

    public string PathOf(string name)
    {
        // Names come from the game's own code; refuse anything that would leave the folder all the same.
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name is "." or "..")
            throw new ArgumentException($"Not a plain file name: {name}", nameof(name));
        return System.IO.Path.Combine(Location, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name)
    {
        try
        {
            var p = PathOf(name);
            return File.Exists(p) ? File.ReadAllBytes(p) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void WriteAtomic(string name, ReadOnlySpan<byte> data) => WriteAtomic(PathOf(name), data, null);

    /// <summary>Writes through a temporary file; <paramref name="unixMode"/> sets its permissions before any byte lands.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> data, UnixFileMode? unixMode)
    {
        var dir = System.IO.Path.GetDirectoryName(path)!;
        var tmp = System.IO.Path.Combine(dir, "." + System.IO.Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (unixMode is { } mode && !OperatingSystem.IsWindows())
                options.UnixCreateMode = mode;
            using (var fs = new FileStream(tmp, options))
            {
                fs.Write(data);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp))
                File.Delete(tmp);
        }
    }

    public bool Delete(string name)
    {
        var p = PathOf(name);
        if (!File.Exists(p))
            return false;
        File.Delete(p);
        return true;
    }
}
