namespace Vantrel.Engine.Platform;

/// <summary>A display with a fixed list of modes, for headless runs and tests.</summary>
public sealed class MemoryDisplay(IReadOnlyList<Resolution>? resolutions = null) : IDisplay
{
    public IReadOnlyList<Resolution> Resolutions { get; set; } =
        resolutions ?? [new(1280, 720), new(1600, 900), new(1920, 1080)];

    public Resolution Current { get; private set; } = new(1920, 1080);

    public bool FullScreen { get; set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Current = new Resolution(width, height);
        FullScreen = fullScreen;
    }
}
