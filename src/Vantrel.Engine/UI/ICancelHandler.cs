namespace Vantrel.Engine.UI;

/// <summary>"Cancel" was pressed while this object was selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
