namespace Vantrel.Desktop;

/// <summary>
/// What a windowed run is asked to do: the first scene, and optionally a number of frames and a screenshot of
/// the last; whether art is made on workers (frames wait for it rather than stall the game), and where rasters
/// are kept between runs; a CSV file for one line of frame times per frame.
/// </summary>
public sealed record DesktopRunOptions(int Scene, int? Frames = null, string? Screenshot = null, bool ArtInBackground = true, Vantrel.Engine.Platform.DiskCache? Cache = null, string? PerfLog = null);
