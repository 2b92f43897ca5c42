using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Story;

/// <summary>
/// Hooks carried by a wall of a 3-D scene for other components and animation events to call; the wall itself
/// does nothing, even when something walks into it.
/// </summary>
public sealed class WallEvent : Behaviour
{
    public EventHook onAction = new();
    public EventHook[] dialogueEvents = [];
    public EventHook[] events_decision = [];

    protected override void OnTriggerEnter(Collider other)
    {
    }
}
