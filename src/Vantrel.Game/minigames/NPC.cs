using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A character the walker can meet. The scene wires what talking to it does; this only carries the hooks.
/// Its object is tagged "NPC", which is what stops the walker in front of it.
/// </summary>
public sealed class NPC : Behaviour
{
    public EventHook onAction = new();
    public List<EventHook> dialogueEvents = [];
    public List<EventHook> events_decision = [];
}
