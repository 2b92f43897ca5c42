namespace Vantrel.Desktop;

/// <summary>What a windowed run is asked to do: the first scene, and optionally a number of frames and a screenshot of the last.</summary>
public sealed record DesktopRunOptions(int Scene, int? Frames = null, string? Screenshot = null);
