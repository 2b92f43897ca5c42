namespace Vantrel.Engine.UI;

/// <summary>
/// An on/off switch: a click or a submit flips <see cref="isOn"/>, which shows or hides <see cref="graphic"/>
/// (the check mark) and calls <see cref="onValueChanged"/> with the new state. In a <see cref="ToggleGroup"/> the
/// toggles are exclusive.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The check mark, shown while the toggle is on.</summary>
    public Graphic? graphic;

    public EventHook<bool> onValueChanged = new();

    private bool on;
    private ToggleGroup? toggleGroup;

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>The group the toggle belongs to; changing it takes effect at once.</summary>
    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (toggleGroup == value)
                return;
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            if (IsActiveAndEnabled && value is not null)
            {
                value.Register(this);
                if (on)
                    value.NotifyToggleOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (on == value)
            return;
        var grouped = toggleGroup is not null && IsActiveAndEnabled && toggleGroup.Toggles.Contains(this);
        // The lit toggle of a group that must keep one lit stays on.
        if (!value && grouped && !toggleGroup!.allowSwitchOff && !AnyOtherOn())
            return;
        on = value;
        if (on && grouped)
            toggleGroup!.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify)
            onValueChanged.Invoke(on);
    }

    private bool AnyOtherOn()
    {
        foreach (var t in toggleGroup!.Toggles)
            if (t != this && t.isOn)
                return true;
        return false;
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
            graphic.visibility = on ? 1f : 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (toggleGroup is not null)
        {
            toggleGroup.Register(this);
            if (on)
                toggleGroup.NotifyToggleOn(this);
        }
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        toggleGroup?.Unregister(this);
        base.OnDisable();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowGraphic();
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable())
            isOn = !isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0)
            Flip();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Flip();
        if (IsActiveAndEnabled && IsInteractable())
            FlashPressed();
    }
}
