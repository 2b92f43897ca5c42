using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>
/// The script of a text table, built by the text tool from the chapter folders beside the table
/// (<c>tables/D1.script.tsv</c>: a header, then <c>index, speaker, picture, background</c> per English line).
/// A story scene reads the picture and the background of each line from it. A row that cannot be read is
/// left out with one log line for the file, so a damaged install shows the lines without their pictures.
/// </summary>
public sealed class StoryScript
{
    /// <summary>The picture of a line that hides the speaker picture.</summary>
    public const string NoPicture = "none";

    private readonly SortedList<int, ScriptLine> lines = [];

    private StoryScript()
    {
    }

    public IEnumerable<ScriptLine> Lines => lines.Values;

    /// <summary>The content path of a table's script, e.g. "tables/D1.script.tsv".</summary>
    public static string ContentPath(EpisodeText table) => $"tables/D{(int)table + 1}.script.tsv";

    /// <summary>The script of <paramref name="table"/> from the content folder of <paramref name="world"/>.</summary>
    public static StoryScript Load(World? world, EpisodeText table) =>
        Parse(TextAsset.FromContent(ContentPath(table)).GetText(world), ContentPath(table));

    public static StoryScript Parse(string text, string name)
    {
        var script = new StoryScript();
        var rows = text.Split('\n');
        var bad = 0;
        var firstBad = 0;
        for (var r = 1; r < rows.Length; r++)
        {
            var row = rows[r].TrimEnd('\r');
            if (row.Length == 0)
                continue;
            var f = row.Split('\t');
            if (f.Length < 4 || !int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index) || !script.lines.TryAdd(index, new ScriptLine(index, f[1], f[2], f[3])))
            {
                if (bad++ == 0)
                    firstBad = r + 1;
            }
        }
        if (bad > 0)
            Debug.Log($"{name}: {bad} rows could not be read and are shown without their pictures (first at row {firstBad})");
        return script;
    }

    /// <summary>The line with text index <paramref name="index"/>, or null when the script has none.</summary>
    public ScriptLine? Line(int index) => lines.TryGetValue(index, out var l) ? l : null;

    /// <summary>The script's lines from <paramref name="first"/> to <paramref name="last"/> inclusive, in index order.</summary>
    public IEnumerable<ScriptLine> Range(int first, int last) => lines.Values.Where(l => l.Index >= first && l.Index <= last);
}
