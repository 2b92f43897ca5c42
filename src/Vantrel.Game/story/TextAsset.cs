using System.Text;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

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

    /// <summary>Characters of the file that were not valid UTF-8 (shown as replacement marks); 0 for a text given directly.</summary>
    public int InvalidUtf8 { get; private set; }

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
        var read = BoundedFile.Read(path);
        if (read.Bytes is not { } bytes)
        {
            Debug.Log($"No se pudo leer {ContentPath}: {read.RefusedBecause ?? "there is no such file"}");
            return "";
        }
        text = Decode(bytes, out var invalid);
        InvalidUtf8 = invalid;
        return text;
    }

    /// <summary>The text of UTF-8 bytes (a byte order mark dropped); each invalid sequence becomes U+FFFD and is counted.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes, out int invalid)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            bytes = bytes[3..];
        var result = Encoding.UTF8.GetString(bytes);
        // Replacement marks the file really holds are written EF BF BD; every other one was a bad sequence.
        invalid = result.AsSpan().Count('\uFFFD') - bytes.Count((ReadOnlySpan<byte>)[0xEF, 0xBF, 0xBD]);
        return result;
    }
}
