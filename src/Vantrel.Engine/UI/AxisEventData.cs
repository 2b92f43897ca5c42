using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>A navigation step: its direction and the raw axis values that made it (x right, y up).</summary>
public sealed class AxisEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public MoveDirection moveDir { get; internal set; }

    public Vector2 moveVector { get; internal set; }
}
