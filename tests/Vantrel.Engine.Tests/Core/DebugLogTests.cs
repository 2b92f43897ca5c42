/*
 * Checks that Debug.Verbose decides whether a verbose line reaches Debug.Sink, while the world's
 * own log receives it either way. The test swaps both static settings for its duration and
 * restores them in a finally block, so a failed assertion does not leak them into later tests.
 */
using System.Collections.Concurrent;
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Tests.Core;

/// <summary>The sink and the verbose switch are process-wide, so these run apart from the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DebugSinkCollection
{
    public const string Name = "debug sink";
}

[Collection(DebugSinkCollection.Name)]
public sealed class DebugLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_verbose_line_reaches_the_console_only_when_asked_and_the_worlds_log_always(bool verbose)
    {
        // A unique marker lets the sink and the log count ignore lines written by anything else,
        // such as the host's start.
        var marker = Guid.NewGuid().ToString("N");
        var printed = new ConcurrentQueue<string>();
        var (sink, wasVerbose) = (Debug.Sink, Debug.Verbose);
        Debug.Sink = l => { if (l.Contains(marker, StringComparison.Ordinal)) printed.Enqueue(l); };
        Debug.Verbose = verbose;
        try
        {
            using var host = new HeadlessHost(new SceneRegistry().Register(0, "a", _ => new SceneObject("a"))).Start(0);
            Debug.LogVerbose("{\"record\":\"" + marker + "\"}");
            Debug.Log("short " + marker);

            Assert.Equal(verbose ? ["{\"record\":\"" + marker + "\"}", "short " + marker] : ["short " + marker], printed);
            // Expects two lines even when verbose is false and only the short one was printed.
            Assert.Equal(2, host.World.Log.Count(l => l.Contains(marker, StringComparison.Ordinal)));
        }
        finally
        {
            (Debug.Sink, Debug.Verbose) = (sink, wasVerbose);
        }
    }
}
