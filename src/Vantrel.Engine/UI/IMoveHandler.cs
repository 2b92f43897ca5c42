namespace Vantrel.Engine.UI;

/// <summary>A navigation step (keys, stick, pad) while this object was selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
