namespace Vantrel.Content.Tests.Text;

/// <summary>A throw-away checkout for the text tool: the text sources and the tables' folder where the tool looks for them.</summary>
public abstract class TempCheckout : IDisposable
{
    protected string Root { get; } = Directory.CreateTempSubdirectory("vantrel-checkout-").FullName;

    protected string TextDir => Path.Combine(Root, "src", "Vantrel.Content", "text");

    protected string TablesDir => Path.Combine(Root, "src", "Vantrel.Content", "content", "tables");

    protected string StoryArtDir => Path.Combine(Root, "src", "Vantrel.Content", "content", "art", "story");

    public void Dispose()
    {
        Directory.Delete(Root, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes a file under the text folder (or under <paramref name="under"/>), making its folders.</summary>
    protected void Write(string name, string text, string? under = null)
    {
        var path = Path.Combine(under ?? TextDir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
