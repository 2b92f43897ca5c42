namespace Vantrel.Desktop.Tests;

/// <summary>raylib has one window per process: every test that opens it runs in this collection, one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
