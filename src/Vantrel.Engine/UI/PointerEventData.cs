using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// One pointer (the mouse, id -1, or a finger by its id) and its press, in reference-screen pixels (1920x1080,
/// y down) as the input reports them.
/// </summary>
public sealed class PointerEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public const int MouseId = -1;

    public int pointerId { get; internal set; } = MouseId;

    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The wheel: y is positive when turned away from the player (scroll up).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The mouse button (0 left, 1 right, 2 middle); touches are 0.</summary>
    public int button { get; internal set; }

    /// <summary>The topmost object under the pointer (the hit graphic's object), or null.</summary>
    public SceneObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer entered (it and its parents count as hovered).</summary>
    public SceneObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press (down handler, else click handler).</summary>
    public SceneObject? pointerPress { get; internal set; }

    /// <summary>The object hit when the press began, whether or not anything took it.</summary>
    public SceneObject? rawPointerPress { get; internal set; }

    public SceneObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Cleared when a drag takes the press away from the pressed object, so no click follows.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>A potential-drag handler clears it to follow the pointer from the first pixel.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Presses in quick succession on the same object: 1, 2 for a double click, ...</summary>
    public int clickCount { get; internal set; }

    internal double clickTime;
    internal SceneObject? lastPress;
    internal bool pressed;

    internal readonly List<SceneObject> hovered = [];

    internal bool IsPointerMoving => delta.LengthSquared() > 0;
}
