using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>A graphic under a screen point, with the canvas that draws it.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition)
{
    public SceneObject gameObject => Graphic.SceneObject;
}
