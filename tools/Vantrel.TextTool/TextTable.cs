namespace Vantrel.TextTool;

/// <summary>A table as the sources give it: every row from 0 to the declared count, written or not.</summary>
public sealed class TextTable(string name, int rowCount)
{
    public string Name { get; } = name;

    public TableRow[] Rows { get; } = Enumerable.Range(0, rowCount).Select(i => new TableRow(i)).ToArray();

    /// <summary>The asset file name, e.g. D2.tsv.</summary>
    public string FileName => Name + ".tsv";

    /// <summary>The script asset of its chapter folders, e.g. D1.script.tsv (read by the story scenes).</summary>
    public string ScriptFileName => Name + ".script.tsv";

    /// <summary>The folder of its sources under the text folder, e.g. d2.</summary>
    public string SourceFolder => Name.ToLowerInvariant();
}
