using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tables;

/// <summary>
/// The authored values of the text tables component: the three table assets under content/tables and the
/// speaker colours listed beside them. Both are built by tools/Vantrel.TextTool from src/Vantrel.Content/text.
/// </summary>
public static class TextTables
{
    public static readonly string[] Names = ["D1", "D2", "D3"];

    /// <summary>Gives <paramref name="tables"/> its assets and colours (use inside AddComponent's configure).</summary>
    public static void Author(DialogueController tables, string contentRoot)
    {
        tables.colors = LoadColors(contentRoot);
        tables.dialogues_D1 = TextAsset.FromContent("tables/D1.tsv");
        tables.dialogues_D2 = TextAsset.FromContent("tables/D2.tsv");
        tables.dialogues_D3 = TextAsset.FromContent("tables/D3.tsv");
    }

    /// <summary>The speaker colours from tables/speakers.tsv; white alone when the file cannot be read.</summary>
    public static List<CharColor> LoadColors(string contentRoot)
    {
        var colours = new List<CharColor>();
        var path = Path.Combine(contentRoot, "tables", "speakers.tsv");
        var read = BoundedFile.Read(path);
        if (read.Bytes is not { } bytes)
        {
            Debug.Log($"No se pudo leer tables/speakers.tsv: {read.RefusedBecause ?? "there is no such file"}");
            return [new CharColor("narrator", Color.White)];
        }
        var rows = TextTableReader.Rows(TextAsset.Decode(bytes, out _));
        foreach (var row in rows.Skip(1))
        {
            var f = row.Split('\t');
            if (f.Length < 3)
                continue;
            colours.Add(new CharColor(f[1], Color.TryParseHex(f[2], out var c) ? c : Color.White));
        }
        if (colours.Count == 0)
            colours.Add(new CharColor("narrator", Color.White));
        return colours;
    }
}
