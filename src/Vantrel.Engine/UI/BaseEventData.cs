namespace Vantrel.Engine.UI;

/// <summary>An interface event: the event system that sent it, and whether a handler used it up.</summary>
public class BaseEventData(EventSystem eventSystem)
{
    public EventSystem eventSystem { get; } = eventSystem;

    /// <summary>Set by a handler that acted on the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;

    public SceneObject? selectedObject => eventSystem.currentSelectedGameObject;
}
