namespace Vantrel.Engine.Platform;

/// <summary>The screen: the modes the monitor offers, the current one, full screen.</summary>
public interface IDisplay
{
    /// <summary>The modes the monitor supports, smallest first; may be empty.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    Resolution Current { get; }

    bool FullScreen { get; set; }

    void SetResolution(int width, int height, bool fullScreen);
}
