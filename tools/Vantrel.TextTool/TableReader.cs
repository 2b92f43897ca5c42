using System.Globalization;

namespace Vantrel.TextTool;

/// <summary>Turns a built table back into per-language source entries, counting rows as the game does.</summary>
public static class TableReader
{
    /// <summary>The texts of every column, as written in the table (no English stands in for a missing one).</summary>
    public static Dictionary<TextLanguage, List<SourceEntry>> ToSources(string tsv, IReadOnlyList<Speaker> speakers)
    {
        var result = TextLanguage.All.ToDictionary(l => l, _ => new List<SourceEntry>());
        var rows = tsv.Split('\n');
        var index = 0;
        for (var r = 1; r < rows.Length; r++)
        {
            if (rows[r].Length == 0)
                continue;
            var fields = rows[r].TrimEnd('\r').Split('\t');
            var colour = fields.Length > 1 && int.TryParse(fields[1], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var c) && c >= 0 && c < speakers.Count ? c : 0;
            var key = speakers.Count > 0 ? speakers[colour].Key : "narrator";
            foreach (var l in TextLanguage.All)
            {
                if (l.Field < fields.Length && fields[l.Field].Length > 0)
                    result[l].Add(new SourceEntry(index, key, fields[l.Field], r + 1));
            }
            index++;
        }
        return result;
    }
}
