namespace Vantrel.Engine.UI;

/// <summary>"Submit" was pressed while this object was selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
