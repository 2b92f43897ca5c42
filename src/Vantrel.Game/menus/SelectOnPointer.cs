using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>
/// Pointing at a control focuses it, so the mouse and the keyboard or pad share one lit control instead of
/// two. Only a pointer that moves does: a screen opening under a resting mouse keeps its own first focus.
/// </summary>
public sealed class SelectOnPointer : Behaviour, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (eventData.delta == System.Numerics.Vector2.Zero)
            return;
        if (GetComponent<Selectable>() is { } s && s.IsInteractable() && eventData.eventSystem.currentSelectedGameObject != SceneObject)
            eventData.eventSystem.SetSelectedGameObject(SceneObject, eventData);
    }
}
