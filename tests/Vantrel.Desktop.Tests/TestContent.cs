namespace Vantrel.Desktop.Tests;

/// <summary>The game's content folder as the build copies it beside the tests.</summary>
internal static class TestContent
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");
}
