namespace Vantrel.Engine.UI;

/// <summary>A selectable that runs <see cref="onClick"/> when clicked (press and release on it) or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public EventHook onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0)
            Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        Press();
        FlashPressed();
    }

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
            onClick.Invoke();
    }
}
