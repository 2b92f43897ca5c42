namespace Vantrel.Engine.Rendering;

/// <summary>Keeps the last frame's draw items so tests can assert what is on screen.</summary>
public sealed class RecordingBackend : IRenderBackend
{
    public DrawItem[] LastFrame { get; private set; } = [];

    public int FramesPresented { get; private set; }

    public void Present(DrawList list)
    {
        LastFrame = list.Snapshot();
        FramesPresented++;
    }

    public IEnumerable<string> Texts() =>
        LastFrame.Where(i => i.Kind == DrawKind.Text && i.Text is not null).Select(i => i.Text!);

    public IEnumerable<DrawItem> OfKind(DrawKind kind) => LastFrame.Where(i => i.Kind == kind);
}
