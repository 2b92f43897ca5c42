namespace Vantrel.Engine.Platform;

/// <summary>
/// The picture of a drawn frame, for the game to keep (photo mode's saved pictures). The request is answered
/// once the next frame has been drawn, on the main thread, with the game's picture only (no window bars).
/// </summary>
public interface IFrameCapture
{
    /// <summary>Calls <paramref name="done"/> with the next drawn frame, or with null when none could be read.</summary>
    void CaptureNextFrame(Action<FramePicture?> done);
}
