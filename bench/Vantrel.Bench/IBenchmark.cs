namespace Vantrel.Bench;

/// <summary>One benchmark: a name on the command line and a run that returns its figures.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>The figures, in the order they are printed; the "name" key is added first.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Run();
}
