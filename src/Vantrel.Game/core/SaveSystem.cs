using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Core;

/// <summary>The save file <c>data.j3a</c> in the running world's data folder.</summary>
public static class SaveSystem
{
    public const string FileName = "data.j3a";

    private static IDataFolder Folder => World.Current.Services.DataFolder;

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
        var bytes = SaveFileFormat.Write(GetData(events, events_int, events_float, events_string));
        try
        {
            Folder.WriteAtomic(FileName, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"The save file could not be written ({e.Message}); the previous save is kept.");
            return false;
        }
    }

    /// <summary>The record of the lists, without writing it.</summary>
    public static GameData GetData(List<bool> events, List<int> events_int, List<float> events_float, List<string?> events_string) =>
        new(events, events_int, events_float, events_string);

    /// <summary>The record in the save file; null when there is none or it cannot be read as one.</summary>
    public static GameData? LoadData()
    {
        if (!CheckData())
        {
            Debug.Log("No data");
            return null;
        }
        Debug.Log(SavePath);
        var bytes = Folder.Read(FileName);
        return bytes is null ? null : SaveFileFormat.Read(bytes);
    }
}
