using System.Runtime.CompilerServices;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Core;

/// <summary>
/// The save file <c>data.j3a</c> in the running world's data folder. A file that cannot be read (damaged
/// bytes, no read permission, not a regular file, records of the wrong kind) is moved aside as
/// <c>data.j3a.unreadable-TIME</c> before anything can replace it, and the player is told. A failed write
/// keeps the old file, is told and logged, and the next save simply tries again.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "data.j3a";

    private sealed class State
    {
        /// <summary>Set when an unreadable save could not be moved aside: it must not be written over.</summary>
        public string? Blocked;
    }

    private static readonly ConditionalWeakTable<PlatformServices, State> States = new();

    private static PlatformServices Services => World.Current.Services;

    private static IDataFolder Folder => Services.DataFolder;

    /// <summary>Where the save file is, for log lines.</summary>
    public static string SavePath => Folder.PathOf(FileName);

    /// <summary>Whether there is a save file.</summary>
    public static bool CheckData() => Folder.Exists(FileName);

    /// <summary>
    /// Writes the lists as the save file. The file is replaced as a whole: a write cut off midway (a full disk,
    /// the game killed) leaves the previous save as it was. False when it could not be written.
    /// </summary>
    public static bool SaveData(List<bool> events, List<int> events_int, List<float> events_float, List<string?> events_string)
    {
        var state = States.GetOrCreateValue(Services);
        if (state.Blocked is { } why)
        {
            Debug.Log($"The save file is not written: {why}");
            Services.Notices.Post(StorageNoticeKind.SaveFailed, why);
            return false;
        }
        var bytes = SaveFileFormat.Write(GetData(events, events_int, events_float, events_string));
        try
        {
            Folder.WriteAtomic(FileName, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            Debug.Log($"The save file could not be written ({e.Message}); the previous save is kept.");
            Services.Notices.Post(StorageNoticeKind.SaveFailed, e.Message);
            return false;
        }
    }

    /// <summary>The record of the lists, without writing it.</summary>
    public static GameData GetData(List<bool> events, List<int> events_int, List<float> events_float, List<string?> events_string) =>
        new(events, events_int, events_float, events_string);

    /// <summary>
    /// The record in the save file; null when there is none or it cannot be read as one. An unreadable file is
    /// moved aside first, so the new game that follows never writes over it.
    /// </summary>
    public static GameData? LoadData()
    {
        if (!CheckData())
        {
            Debug.Log("No data");
            return null;
        }
        Debug.Log(SavePath);
        var read = Folder.ReadChecked(FileName);
        if (read.IsMissing)
            return null;
        GameData? gd;
        try
        {
            gd = read.Bytes is { } bytes ? SaveFileFormat.Read(bytes) : null;
        }
        catch (OutOfMemoryException)
        {
            gd = null;
        }
        if (gd is null)
            KeepUnreadable(read.RefusedBecause ?? "it is not a save of this game");
        return gd;
    }

    private static void KeepUnreadable(string reason)
    {
        var copy = KeptCopy.NameFor(FileName, DateTime.UtcNow);
        if (Folder.Rename(FileName, copy))
        {
            Debug.Log($"The save file could not be read ({reason}); it is kept as {Folder.PathOf(copy)} and a new game starts.");
            Services.Notices.Post(StorageNoticeKind.SaveUnreadable, Folder.PathOf(copy));
            return;
        }
        var why = $"the unreadable save {SavePath} could not be moved aside, so it is left as it is";
        Debug.Log($"The save file could not be read ({reason}); {why}.");
        States.GetOrCreateValue(Services).Blocked = why;
        Services.Notices.Post(StorageNoticeKind.CannotSave, why);
    }
}
