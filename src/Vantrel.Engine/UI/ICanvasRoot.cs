using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>The root of an interface tree: its reference resolution sets the canvas rectangle.</summary>
public interface ICanvasRoot
{
    Vector2 ReferenceResolution { get; }
}
