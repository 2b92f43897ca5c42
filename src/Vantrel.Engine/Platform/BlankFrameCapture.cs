namespace Vantrel.Engine.Platform;

/// <summary>
/// The headless host's frames: nothing is drawn, so a request is answered at the end of the next frame
/// with a picture of the reference screen's size in <see cref="Fill"/>. Tests set <see cref="Fails"/> to see
/// a capture that could not be read.
/// </summary>
public sealed class BlankFrameCapture : IFrameCapture
{
    private readonly List<Action<FramePicture?>> waiting = [];

    public int Width { get; set; } = 1920;

    public int Height { get; set; } = 1080;

    /// <summary>RGBA of every pixel.</summary>
    public (byte R, byte G, byte B, byte A) Fill { get; set; } = (0, 0, 0, 255);

    public bool Fails { get; set; }

    public int Pending => waiting.Count;

    public void CaptureNextFrame(Action<FramePicture?> done) => waiting.Add(done);

    /// <summary>Answers the requests made before this frame ended.</summary>
    public void FrameDrawn()
    {
        if (waiting.Count == 0)
            return;
        var calls = waiting.ToArray();
        waiting.Clear();
        foreach (var done in calls)
            done(Fails ? null : Picture());
    }

    private FramePicture Picture()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            bytes[i] = Fill.R;
            bytes[i + 1] = Fill.G;
            bytes[i + 2] = Fill.B;
            bytes[i + 3] = Fill.A;
        }
        return new FramePicture(bytes, Width, Height);
    }
}
