namespace Vantrel.TextTool;

/// <summary>One row of a table being built: the speaker key (from English when it has the text) and one text per column.</summary>
public sealed class TableRow(int index)
{
    public int Index { get; } = index;

    public string? Speaker { get; set; }

    /// <summary>Texts by position in <see cref="TextLanguage.All"/>; empty where none is written.</summary>
    public string[] Texts { get; } = Enumerable.Repeat("", TextLanguage.All.Count).ToArray();

    public bool HasAnyText => Texts.Any(t => t.Length > 0);
}
