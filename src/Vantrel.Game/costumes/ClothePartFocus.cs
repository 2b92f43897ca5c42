using Vantrel.Engine.UI;

namespace Vantrel.Game.Costumes;

/// <summary>
/// The row of one clothing part as keys and pads see it: it takes the focus (up and down, or Tab, move it
/// between the parts and the buttons), and left and right step the part's options as its arrows would,
/// only while those arrows take clicks. Enter or the pad's A button on a part presses the done button, so a
/// player need not walk the focus down to it.
/// </summary>
public sealed class ClothePartFocus : Selectable, ISubmitHandler
{
    public ClotheSelector? selector;

    /// <summary>The button a confirm on this part presses (the game's done button).</summary>
    public Button? confirm;

    public void OnSubmit(BaseEventData eventData) => confirm?.OnSubmit(eventData);

    public override void OnMove(AxisEventData eventData)
    {
        if (eventData.moveDir is MoveDirection.Left or MoveDirection.Right)
        {
            eventData.Use();
            if (selector is not { ButtonsEnabled: true })
                return;
            if (eventData.moveDir == MoveDirection.Right)
                selector.UpArrow();
            else
                selector.DownArrow();
            return;
        }
        base.OnMove(eventData);
    }
}
