using System.Text.Json;

namespace Vantrel.Engine.Platform;

/// <summary>
/// The desktop's secure store: the keys and texts in one JSON file in the data folder that only its owner can
/// read or write (mode 0600 on Unix, set before the first byte lands; on Windows the per-user data folder
/// keeps it from other users). Every change rewrites the file through a temporary file, so a crash leaves
/// the old contents. A file that cannot be read is set aside once and the store starts empty.
/// </summary>
public sealed class FileSecureStore : ISecureStore
{
    /// <summary>Owner read and write only.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Far above what the game keeps here; a bigger file is not ours.</summary>
    private const long MaxFileBytes = 16 << 20;

    private readonly string path;
    private Dictionary<string, string>? values;

    public FileSecureStore(string path)
    {
        this.path = Path.GetFullPath(path);
    }

    public string FilePath => path;

    public bool TrySet(string key, string value)
    {
        var all = Load();
        var before = all.TryGetValue(key, out var old) ? old : null;
        all[key] = value;
        if (Save(all))
            return true;
        // Keep memory in step with the file.
        if (before is null)
            all.Remove(key);
        else
            all[key] = before;
        return false;
    }

    public string? Get(string key) => Load().TryGetValue(key, out var v) ? v : null;

    public bool Delete(string key)
    {
        var all = Load();
        if (!all.TryGetValue(key, out var old))
            return false;
        all.Remove(key);
        if (Save(all))
            return true;
        all[key] = old;
        return false;
    }

    private Dictionary<string, string> Load()
    {
        if (values is not null)
            return values;
        values = [];
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return values;
            TightenMode();
            if (info.Length > MaxFileBytes)
            {
                SetAside();
                return values;
            }
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            if (parsed is null)
                SetAside();
            else
                values = parsed;
        }
        catch (JsonException)
        {
            SetAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable for now (locked, no permission): behave as empty without touching the file.
        }
        return values;
    }

    private bool Save(Dictionary<string, string> all)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(all);
            DiskDataFolder.WriteAtomic(path, bytes, OwnerOnly);
            TightenMode();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A file left readable by others (copied in, an old build) is narrowed to its owner.</summary>
    private void TightenMode()
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
    }

    private void SetAside()
    {
        try
        {
            File.Move(path, path + ".unreadable", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public override string ToString() => $"secure store {path}";
}
