namespace Vantrel.Engine;

/// <summary>
/// Plain log lines, as the game writes them (several in Spanish, no levels). Lines go to the current
/// world's log, which tests read, and to the sink the executable sets (the console).
/// </summary>
public static class Debug
{
    /// <summary>Where lines go besides the world's log; the executable points it at the console.</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>Whether <see cref="LogVerbose"/> lines reach the sink too (the executable's --verbose).</summary>
    public static bool Verbose { get; set; }

    public static void Log(object? message)
    {
        var line = message?.ToString() ?? "Null";
        World.CurrentOrNull?.RecordLog(line);
        Sink?.Invoke(line);
    }

    /// <summary>
    /// A long line for whoever is tracking a fault (a whole progress record): kept in the world's log, and
    /// sent to the sink only when <see cref="Verbose"/> is set, so the console stays readable.
    /// </summary>
    public static void LogVerbose(object? message)
    {
        var line = message?.ToString() ?? "Null";
        World.CurrentOrNull?.RecordLog(line);
        if (Verbose)
            Sink?.Invoke(line);
    }

    public static void LogWarning(object? message) => Log(message);

    public static void LogError(object? message) => Log(message);
}
