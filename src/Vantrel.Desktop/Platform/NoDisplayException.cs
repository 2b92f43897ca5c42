namespace Vantrel.Desktop.Platform;

/// <summary>No window could be opened: no display, or no OpenGL 3.3 context on it.</summary>
public sealed class NoDisplayException(string detail) : Exception(DisplayProbe.NoDisplayMessage)
{
    /// <summary>What went wrong, for the log (the message is the line the player sees).</summary>
    public string Detail { get; } = detail;
}
