using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Minigames;

/// <summary>Passes a press and a release of its interface element on to hooks: the joystick base's wiring.</summary>
public sealed class PressRelay : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public EventHook onDown = new();
    public EventHook onUp = new();

    public void OnPointerDown(PointerEventData eventData) => onDown.Invoke();

    public void OnPointerUp(PointerEventData eventData) => onUp.Invoke();
}
