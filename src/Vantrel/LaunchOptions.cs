namespace Vantrel;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(
    int Scene,
    string DataDir,
    bool Headless,
    int? Frames,
    string? Language,
    string Platform,
    string? Screenshot,
    string? CloudDir,
    int? ThenScene = null,
    string? OpenScreen = null,
    string? CacheDir = null,
    string? PerfLog = null,
    bool Verbose = false,
    bool DataDirGiven = true);
