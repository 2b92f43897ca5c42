using Vantrel.Engine;

namespace Vantrel.Content.Scenes;

/// <summary>Runs its hook once, at the first press of "AButton" (Space, Enter, a click, the pad's south button).</summary>
public sealed class PressToBegin : Behaviour
{
    public EventHook onPress = new();

    [NonSerialized] private bool pressed;

    protected override void Update()
    {
        if (pressed || !Input.GetButtonDown("AButton"))
            return;
        pressed = true;
        onPress.Invoke();
    }
}
