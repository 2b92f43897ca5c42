using System.Text.Json;

namespace Vantrel.Engine.Platform;

/// <summary>
/// The desktop's secure store: the keys and texts in one JSON file in the data folder that only its owner can
/// read or write (mode 0600 on Unix, set before the first byte lands; on Windows the per-user data folder
/// keeps it from other users). Every change rewrites the file through a temporary file, so a crash leaves
/// the old contents. A file that cannot be read (damaged, not a regular file, larger than any store of ours)
/// is kept aside as <c>secure-store.json.unreadable-TIME</c>, the player is told, and the store starts
/// empty. A symbolic link at the store's place is never followed: nothing is read, narrowed or written
/// through it (it is kept aside like a damaged file).
/// </summary>
public sealed class FileSecureStore : ISecureStore
{
    /// <summary>Owner read and write only.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string path;
    private readonly StorageNotices? notices;
    private Dictionary<string, string>? values;

    /// <param name="notices">Where to tell the player that an unreadable store was kept aside.</param>
    public FileSecureStore(string path, StorageNotices? notices = null)
    {
        this.path = Path.GetFullPath(path);
        this.notices = notices;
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
        if (IsLink())
        {
            SetAside("it is a link, not the file itself");
            return values;
        }
        var read = BoundedFile.Read(path, BoundedFile.MaxBytes, followLinks: false);
        if (read.IsMissing)
            return values;
        if (read.Bytes is not { } bytes)
        {
            SetAside(read.RefusedBecause!);
            return values;
        }
        try
        {
            TightenMode();
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes);
            if (parsed is null)
                SetAside("it holds no entries");
            else
                values = parsed;
        }
        catch (JsonException e)
        {
            SetAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The mode could not be narrowed (a file of another owner): still usable, and said in the log.
            Debug.Log($"the secure store's permissions could not be narrowed: {e.Message}");
        }
        return values;
    }

    private bool IsLink()
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool Save(Dictionary<string, string> all)
    {
        try
        {
            // A link put in the store's place since it was read is moved away, never written through.
            if (IsLink())
                SetAside("it is a link, not the file itself");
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
        if (OperatingSystem.IsWindows() || !File.Exists(path) || IsLink())
            return;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
    }

    private void SetAside(string reason) =>
        KeptCopy.Keep(path, DateTime.UtcNow, "the secure store", reason, StorageNoticeKind.SecureStoreUnreadable, notices);

    public override string ToString() => $"secure store {path}";
}
