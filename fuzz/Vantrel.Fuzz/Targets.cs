using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Fuzz;

/// <summary>
/// The readers that take bytes from outside: each must return a value or null for any input, never throw,
/// hang or take memory out of proportion. An exception escaping a target is a crash for the fuzzer.
/// </summary>
public static class Targets
{
    public static readonly string[] Names = ["save", "record", "cloud", "table"];

    public static void Run(string name, byte[] input)
    {
        switch (name)
        {
            case "save":
                _ = SaveFileFormat.Read(input);
                break;
            case "record":
                _ = RecordText.Parse(RecordText.FromAsciiBytes(input));
                _ = RecordText.Parse(TextAsset.Decode(input, out _));
                break;
            case "cloud":
                Cloud(input);
                break;
            case "table":
                var text = TextAsset.Decode(input, out _);
                foreach (var field in new[] { TextColumns.EnglishField, TextColumns.FieldOf(language.Japanese), TextColumns.FieldCount + 3 })
                    _ = TextTableReader.Read(text, field, [], [], colourCount: 12);
                _ = TextTableReader.Rows(text);
                break;
            default:
                throw new ArgumentException($"unknown target {name}; one of {string.Join(", ", Names)}");
        }
    }

    private static readonly string CloudRoot = Path.Combine(
        Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "vantrel-fuzz-" + Environment.ProcessId);

    /// <summary>The saved-game file as the local game service reads it from its folder, then the record inside.</summary>
    private static void Cloud(byte[] input)
    {
        var folder = Path.Combine(CloudRoot, "cloud");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "savegames.vsave"), input);
        var service = new LocalGameService(new MemoryDataFolder(), folder);
        service.SignIn(static _ => { });
        byte[]? data = null;
        service.ReadSavedGame("savegames", (_, bytes) => data = bytes);
        if (data is not null)
            _ = RecordText.Parse(RecordText.FromAsciiBytes(data));
        // Every run is a new process under the fuzzer: leave nothing behind in memory-backed storage.
        Directory.Delete(CloudRoot, recursive: true);
    }
}
