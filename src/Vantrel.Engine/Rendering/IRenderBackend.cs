namespace Vantrel.Engine.Rendering;

/// <summary>Draws a finished frame's draw list (a window, or a recorder in tests).</summary>
public interface IRenderBackend
{
    void Present(DrawList list);
}
