using Vantrel.Desktop.Text;

namespace Vantrel.Desktop.Tests.Text;

/// <summary>The shipped fonts, opened once for a class of tests.</summary>
public sealed class FontsFixture : IDisposable
{
    public SkiaTextRenderer Renderer { get; } = new(TestContent.Root);

    internal FontLibrary Library { get; } = FontLibrary.FromContent(TestContent.Root);

    public void Dispose()
    {
        Renderer.Dispose();
        Library.Dispose();
    }
}
