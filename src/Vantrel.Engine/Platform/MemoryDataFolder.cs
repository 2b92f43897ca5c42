namespace Vantrel.Engine.Platform;

/// <summary>A data folder in memory; <see cref="FailNextWriteAfter"/> simulates a write cut off midway.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>When set, the next write throws after this many bytes, as a killed process would stop.</summary>
    public int? FailNextWriteAfter { get; set; }

    public string Location => "memory";

    public string PathOf(string name) => "memory/" + name;

    public bool Exists(string name) => Files.ContainsKey(name);

    /// <summary>The folders made inside this one, by name.</summary>
    public Dictionary<string, MemoryDataFolder> Folders { get; } = [];

    public IDataFolder Subfolder(string name)
    {
        if (!Folders.TryGetValue(name, out var folder))
            Folders[name] = folder = new MemoryDataFolder { FailWrites = FailWrites };
        return folder;
    }

    public byte[]? Read(string name) => Files.TryGetValue(name, out var b) ? b.ToArray() : null;

    public void WriteAtomic(string name, ReadOnlySpan<byte> data)
    {
        if (FailWrites is { } reason)
            throw new IOException(reason);
        if (FailNextWriteAfter is int cut)
        {
            FailNextWriteAfter = null;
            _ = data[..Math.Min(cut, data.Length)].ToArray(); // the temporary file that never got renamed
            throw new IOException("The write was cut off.");
        }
        Files[name] = data.ToArray();
    }

    public bool Delete(string name) => Files.Remove(name);

    /// <summary>When set, writes fail with this message (a read-only folder, a full disk) until cleared.</summary>
    public string? FailWrites { get; set; }

    public bool Rename(string name, string newName)
    {
        if (FailWrites is not null || !Files.Remove(name, out var bytes))
            return false;
        Files[newName] = bytes;
        return true;
    }
}
