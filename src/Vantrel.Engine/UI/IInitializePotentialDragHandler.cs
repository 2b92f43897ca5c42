namespace Vantrel.Engine.UI;

/// <summary>A press began on a drag handler; it may turn the drag threshold off (sliders follow at once).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
