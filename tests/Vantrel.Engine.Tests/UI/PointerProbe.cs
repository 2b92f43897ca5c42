/*
 * Records the pointer events a game object receives as short strings in journal, in arrival order,
 * so that a test can compare a whole interaction with one expected list. It sits on an object
 * beside an Image or a Button and only listens.
 */
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

/// <summary>A game component that takes every pointer event and writes it down.</summary>
public sealed class PointerProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public List<string> journal = [];

    public void OnPointerEnter(PointerEventData eventData) => journal.Add("enter");

    public void OnPointerExit(PointerEventData eventData) => journal.Add("exit");

    public void OnPointerDown(PointerEventData eventData) => journal.Add("down");

    public void OnPointerUp(PointerEventData eventData) => journal.Add("up");

    public void OnPointerClick(PointerEventData eventData) => journal.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => journal.Add("begin-drag");

    public void OnDrag(PointerEventData eventData)
    {
        // Consecutive drag events collapse into one entry, so expected lists do not depend on how
        // many frames a drag takes. The count check comes first because indexing the last item of
        // an empty list throws.
        if (journal.Count == 0 || journal[^1] != "drag")
            journal.Add("drag");
    }

    public void OnEndDrag(PointerEventData eventData) => journal.Add("end-drag");

    public void OnScroll(PointerEventData eventData) => journal.Add($"scroll {eventData.scrollDelta.Y}");
}
