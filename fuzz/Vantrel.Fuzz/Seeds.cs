/*
 * Writes one file named seed into a folder per target, using the game's own writers for the save,
 * record and cloud inputs so that they start out well formed. One sample record feeds those three,
 * and the table is built by hand.
 */
using System.Text;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;

namespace Vantrel.Fuzz;

/// <summary>One small, valid input per target, for the fuzzer to start from.</summary>
public static class Seeds
{
    public static void Write(string root)
    {
        var record = new GameData([true, false, true], [0, 1, 2, -1, 0, 0, 0, 1, 30, 0, 0, 6, 10, 1], [0.5f, 1f, 1f], ["", "Space", null]);
        Put(root, "save", SaveFileFormat.Write(record));
        Put(root, "record", RecordText.ToAsciiBytes(RecordText.ToJson(record)));

        // The cloud seed needs the service's real file, so it is saved to a uniquely named
        // temporary folder, read back and deleted.
        var folder = Path.Combine(Path.GetTempPath(), "vantrel-seed-" + Guid.NewGuid().ToString("N"));
        var service = new LocalGameService(new MemoryDataFolder(), folder, static () => new DateTime(2026, 12, 25, 5, 0, 0, DateTimeKind.Utc));
        service.SignIn(static _ => { });
        service.WriteSavedGame("savegames", RecordText.ToAsciiBytes(RecordText.ToJson(record)), "Saved game at noon", TimeSpan.FromMinutes(12), static _ => { });
        Put(root, "cloud", File.ReadAllBytes(Path.Combine(folder, "savegames.vsave")));
        Directory.Delete(folder, recursive: true);

        // Each row has 23 fields, with a number in the second; the rows are parted by a blank
        // line, CRLF and a lone CR to reach different line-ending paths.
        var row = string.Join('\t', Enumerable.Range(0, 23).Select(static i => i == 1 ? "2" : "t" + i));
        Put(root, "table", Encoding.UTF8.GetBytes("index\tcolour\tspeaker\n" + row + "\n\n" + row + "\r\n" + row + "\r" + row));
    }

    private static void Put(string root, string target, byte[] bytes)
    {
        var dir = Path.Combine(root, target);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "seed"), bytes);
    }
}
