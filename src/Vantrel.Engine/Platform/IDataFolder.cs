namespace Vantrel.Engine.Platform;

/// <summary>The game's persistent data folder: files by name, written whole.</summary>
public interface IDataFolder
{
    /// <summary>Where the folder is (for log lines); "memory" for the in-memory one.</summary>
    string Location { get; }

    bool Exists(string name);

    /// <summary>The file's bytes, or null when it is missing or cannot be read.</summary>
    byte[]? Read(string name);

    /// <summary>The file's bytes, nothing when there is no file, or why it could not be read.</summary>
    FileReadResult ReadChecked(string name)
    {
        if (!Exists(name))
            return FileReadResult.Missing;
        return Read(name) is { } bytes ? FileReadResult.Read(bytes) : FileReadResult.Refused("it could not be read");
    }

    /// <summary>Replaces the file as a whole: a failure leaves the previous file as it was.</summary>
    void WriteAtomic(string name, ReadOnlySpan<byte> data);

    bool Delete(string name);

    /// <summary>
    /// Renames a file within the folder without reading it (a file with no read permission can still be kept
    /// aside). False when it could not be moved; the file then stays where it was.
    /// </summary>
    bool Rename(string name, string newName);

    /// <summary>The full path of a file in the folder (the desktop's secure store and tools need one).</summary>
    string PathOf(string name);

    /// <summary>A folder inside this one (made when missing), for files of their own kind such as saved pictures.</summary>
    IDataFolder Subfolder(string name);
}
