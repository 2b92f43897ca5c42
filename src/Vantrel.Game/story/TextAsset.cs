using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>
/// A text file of the content (a text table, a word list), or a text given directly. A content file is read
/// once, on first use, from the content root of the world that asks for it, and then kept.
/// </summary>
public sealed class TextAsset : Asset
{
    private string? text;

    private TextAsset(string name, string? contentPath, string? text)
    {
        Name = name;
        ContentPath = contentPath;
        this.text = text;
    }

    /// <summary>The file under the content root, with "/" between folders; null for a text given directly.</summary>
    public string? ContentPath { get; }

    /// <summary>An asset holding this text.</summary>
    public static TextAsset FromText(string name, string text) => new(name, null, text);

    /// <summary>An asset read from a file under the content root, e.g. "tables/D2.tsv".</summary>
    public static TextAsset FromContent(string contentPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentPath);
        var parts = contentPath.Split('/', '\\');
        // Content paths are authored, but a path leaving the content folder is never what an author meant.
        if (Path.IsPathRooted(contentPath) || parts.Any(p => p is ".." or ""))
            throw new ArgumentException($"\"{contentPath}\" is not a path inside the content folder.", nameof(contentPath));
        return new TextAsset(Path.GetFileNameWithoutExtension(contentPath), contentPath, null);
    }

    /// <summary>
    /// The whole text. A content file that cannot be read gives an empty text and a log line, so a broken
    /// install shows empty labels instead of stopping the game.
    /// </summary>
    public string GetText(World? world)
    {
        if (text is not null)
            return text;
        var root = world?.Services.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        var path = Path.Combine([root, .. ContentPath!.Split('/', '\\')]);
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"No se pudo leer {ContentPath}: {e.Message}");
            return "";
        }
        return text;
    }
}
