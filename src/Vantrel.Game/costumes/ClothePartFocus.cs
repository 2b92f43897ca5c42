using Vantrel.Engine.UI;

namespace Vantrel.Game.Costumes;

/// <summary>
/// The row of one clothing part as keys and pads see it: it takes the focus (up and down, or Tab, move it
/// between the parts and the buttons), and left and right step the part's options as its arrows would,
/// only while those arrows take clicks.
/// </summary>
public sealed class ClothePartFocus : Selectable
{
    public ClotheSelector? selector;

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
