namespace Vantrel.TextTool;

/// <summary>A chapter folder as read: the table it belongs to and each language file's entries (a missing file has none).</summary>
public sealed class ChapterSource(string folder, string table)
{
    public string Folder { get; } = folder;

    public string Table { get; } = table;

    public Dictionary<TextLanguage, List<SourceEntry>> Columns { get; } = [];

    public IReadOnlyList<SourceEntry> English => Columns.TryGetValue(TextLanguage.English, out var e) ? e : [];
}
