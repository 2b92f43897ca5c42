namespace Vantrel.Engine.Platform;

/// <summary>
/// The data folder on disk. Writes go to a temporary file in the same folder, are flushed, then renamed over
/// the old file, so a crash mid-write never leaves a half-written file; the temporary files a killed game
/// left behind are swept when the folder is opened.
/// </summary>
public sealed class DiskDataFolder : IDataFolder
{
    private const string TemporarySuffix = ".tmp";

    public DiskDataFolder(string path)
    {
        Location = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Location);
        SweepTemporaryFiles();
    }

    public string Location { get; }

    /// <summary>
    /// Opens the folder at <paramref name="path"/>, made if missing, and checks a file can be written in it.
    /// Null and the reason in plain words when it cannot serve as the data folder.
    /// </summary>
    public static DiskDataFolder? TryOpen(string path, out string? problem)
    {
        problem = FolderProblem(path);
        if (problem is not null)
            return null;
        try
        {
            return new DiskDataFolder(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Why <paramref name="path"/> cannot hold the game's files, or null when it can.</summary>
    public static string? FolderProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "the path is empty";
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            if (File.Exists(full))
                return "it is a file, not a folder";
            for (var up = System.IO.Path.GetDirectoryName(full); up is not null; up = System.IO.Path.GetDirectoryName(up))
                if (File.Exists(up))
                    return $"{up} is a file, not a folder";
            Directory.CreateDirectory(full);
            // The only sure test of a writable folder is writing in it.
            var probe = System.IO.Path.Combine(full, "." + Guid.NewGuid().ToString("N")[..8] + TemporarySuffix);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "permission denied (the folder cannot be made or written)";
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            return "the folder cannot be made or written (" + e.Message + ")";
        }
    }

    public string PathOf(string name)
    {
        // Names come from the game's own code; refuse anything that would leave the folder all the same.
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name is "." or "..")
            throw new ArgumentException($"Not a plain file name: {name}", nameof(name));
        return System.IO.Path.Combine(Location, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public IDataFolder Subfolder(string name) => new DiskDataFolder(PathOf(name));

    public byte[]? Read(string name) => ReadChecked(name).Bytes;

    public FileReadResult ReadChecked(string name) => BoundedFile.Read(PathOf(name));

    public void WriteAtomic(string name, ReadOnlySpan<byte> data) => WriteAtomic(PathOf(name), data, null);

    /// <summary>Writes through a temporary file; <paramref name="unixMode"/> sets its permissions before any byte lands.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> data, UnixFileMode? unixMode)
    {
        var dir = System.IO.Path.GetDirectoryName(path)!;
        var tmp = System.IO.Path.Combine(dir, "." + System.IO.Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + TemporarySuffix);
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
        catch (ArgumentOutOfRangeException e)
        {
            // The runtime reports a write past the file-size limit (EFBIG) this way; it is a failed write like a full disk.
            throw new IOException("the file-size limit does not allow the file to be written", e);
        }
        finally
        {
            try
            {
                if (File.Exists(tmp))
                    File.Delete(tmp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Swept at the next start; the write's own failure is the one to report.
            }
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

    public bool Rename(string name, string newName)
    {
        try
        {
            File.Move(PathOf(name), PathOf(newName), overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{name} could not be moved to {newName}: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes the temporary files of writes that never finished (the game killed mid-save).</summary>
    public int SweepTemporaryFiles()
    {
        var swept = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(Location, "." + "*" + TemporarySuffix))
            {
                try
                {
                    File.Delete(path);
                    swept++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.Log($"the leftover {path} could not be removed: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"the data folder {Location} could not be listed: {e.Message}");
        }
        if (swept > 0)
            Debug.Log($"removed {swept} leftover temporary file(s) of an unfinished save");
        return swept;
    }
}
