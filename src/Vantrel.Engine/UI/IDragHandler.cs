namespace Vantrel.Engine.UI;

/// <summary>The pressed pointer moved while dragging.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
