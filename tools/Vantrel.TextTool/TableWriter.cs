using System.Globalization;
using System.Text;
using Vantrel.Game.Story;

namespace Vantrel.TextTool;

/// <summary>
/// Writes the assets the game reads: one tab-separated row per text index (field 0 the index, 1 the colour
/// index, 2 the speaker key, the language columns from 3 on, field 10 empty), every row complete even when
/// no text is written yet, so that every index keeps its place. Line feeds only.
/// </summary>
public static class TableWriter
{
    private static readonly string[] ColumnNames = BuildColumnNames();

    private static string[] BuildColumnNames()
    {
        var names = new string[TextColumns.FieldCount];
        names[0] = "index";
        names[1] = "colour";
        names[2] = "speaker";
        names[10] = "unused";
        foreach (var l in TextLanguage.All)
            names[l.Field] = l.Names;
        return names;
    }

    public static string Tsv(TextTable table, IReadOnlyList<Speaker> speakers)
    {
        var sb = new StringBuilder(table.Rows.Length * 32);
        sb.AppendJoin('\t', ColumnNames).Append('\n');
        var fields = new string[TextColumns.FieldCount];
        foreach (var row in table.Rows)
        {
            Array.Fill(fields, "");
            var speaker = speakers.FirstOrDefault(s => s.Key == row.Speaker);
            fields[0] = row.Index.ToString(CultureInfo.InvariantCulture);
            fields[1] = (speaker?.Index ?? 0).ToString(CultureInfo.InvariantCulture);
            fields[2] = speaker?.Key ?? "";
            for (var c = 0; c < TextLanguage.All.Count; c++)
                fields[TextLanguage.All[c].Field] = row.Texts[c];
            sb.AppendJoin('\t', fields).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The speaker colours for the game: colour index, key, colour, name.</summary>
    public static string SpeakersTsv(IReadOnlyList<Speaker> speakers)
    {
        var sb = new StringBuilder("colour\tkey\tcol\tname\n");
        foreach (var s in speakers)
            sb.Append(CultureInfo.InvariantCulture, $"{s.Index}\t{s.Key}\t{s.Colour}\t{s.Name}\n");
        return sb.ToString();
    }

    /// <summary>
    /// The script of a table for the story scenes: a header, then per English line of its chapter folders
    /// <c>index, speaker, picture art, background art</c> (see <see cref="ScriptEntry"/>), in index order.
    /// </summary>
    public static string ScriptTsv(IEnumerable<ScriptEntry> script)
    {
        var sb = new StringBuilder("index\tspeaker\tpicture\tbackground\n");
        foreach (var e in script)
            sb.Append(CultureInfo.InvariantCulture, $"{e.Index}\t{e.Speaker}\t{e.Picture}\t{e.Background}\n");
        return sb.ToString();
    }

    /// <summary>Every asset file name and its content: the tables, the scripts of the tables with chapter folders, the speakers.</summary>
    public static IEnumerable<(string File, string Text)> Assets(TextProject project)
    {
        foreach (var t in project.Tables)
        {
            yield return (t.FileName, Tsv(t, project.Speakers));
            if (project.ChapterSources.Any(c => c.Table == t.Name))
                yield return (t.ScriptFileName, ScriptTsv(project.Script(t.Name)));
        }
        yield return ("speakers.tsv", SpeakersTsv(project.Speakers));
    }
}
