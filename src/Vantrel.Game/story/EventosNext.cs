using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>
/// One group of a story scene's steps. Each step is an event hook; the dialogue screen runs one step per press
/// of the next button. A group may open the scene while its activator flag is set.
/// </summary>
[Serializable]
public sealed class EventosNext
{
    /// <summary>A bool flag index: the group is eligible to start the scene while that flag is set.</summary>
    public int index_event_activator;

    /// <summary>A label for the authors; never read.</summary>
    public string name_events_group = "";

    /// <summary>The steps, in order.</summary>
    public EventHook[] DialoguesEvents = [];
}
