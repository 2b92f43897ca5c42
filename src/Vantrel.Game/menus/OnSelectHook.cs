using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>Runs <see cref="onSelect"/> when its control gets the focus (by pointer, key or pad), e.g. to preview a chapter's episodes.</summary>
public sealed class OnSelectHook : Behaviour, ISelectHandler
{
    public EventHook onSelect = new();

    public void OnSelect(BaseEventData eventData) => onSelect.Invoke();
}
