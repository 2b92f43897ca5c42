namespace Vantrel.Bench;

/// <summary>Settings some benchmarks take from the command line (<c>--bullets N</c>).</summary>
public static class BenchOptions
{
    /// <summary>Enemy bullets alive at once in the <c>battle</c> benchmark.</summary>
    public static int Bullets { get; set; } = 10_000;
}
