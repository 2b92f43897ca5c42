using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// The root of an interface tree. Its reference resolution sets the canvas size in canvas units; the canvas is
/// scaled uniformly onto the 1920x1080 reference screen and grows along the other axis when the aspects differ,
/// so anchors always reach the screen edges.
/// </summary>
public interface ICanvasRoot
{
    Vector2 ReferenceResolution { get; }
}
