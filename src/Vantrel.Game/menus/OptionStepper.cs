using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>
/// An options row with a value stepped by arrows (language, frame rate, difficulty...): with the keyboard or
/// pad, left and right step the value while up and down move between rows; a submit steps right. The
/// arrow pictures at its ends are buttons of their own for the mouse, outside the navigation.
/// </summary>
public sealed class OptionStepper : Selectable, ISubmitHandler
{
    public EventHook onLeft = new();
    public EventHook onRight = new();

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        switch (eventData.moveDir)
        {
            case MoveDirection.Left:
                onLeft.Invoke();
                eventData.Use();
                break;
            case MoveDirection.Right:
                onRight.Invoke();
                eventData.Use();
                break;
            default:
                base.OnMove(eventData);
                break;
        }
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        onRight.Invoke();
        FlashPressed();
    }
}
