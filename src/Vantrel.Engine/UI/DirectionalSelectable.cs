namespace Vantrel.Engine.UI;

/// <summary>
/// A control with a value along one direction (sliders, scroll bars): along its own axis the arrow keys and
/// the stick change the value instead of moving the selection, unless navigation is set by hand.
/// </summary>
public abstract class DirectionalSelectable : Selectable
{
    protected abstract SliderDirection Direction { get; }

    /// <summary>How far one key press moves the value.</summary>
    protected abstract float StepSize { get; }

    /// <summary>Moves the value by <paramref name="delta"/> (clamped and reported as the control does).</summary>
    protected abstract void Nudge(float delta);

    protected bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    protected bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected int Axis => Horizontal ? 0 : 1;

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        var sign = Reversed ? -1 : 1;
        switch (eventData.moveDir)
        {
            case MoveDirection.Left when Horizontal && FindSelectableOnLeft() is null:
            case MoveDirection.Down when !Horizontal && FindSelectableOnDown() is null:
                Nudge(-StepSize * sign);
                eventData.Use();
                break;
            case MoveDirection.Right when Horizontal && FindSelectableOnRight() is null:
            case MoveDirection.Up when !Horizontal && FindSelectableOnUp() is null:
                Nudge(StepSize * sign);
                eventData.Use();
                break;
            default:
                base.OnMove(eventData);
                break;
        }
    }

    // Along its own axis an automatically navigated control keeps the keys for its value.
    public override Selectable? FindSelectableOnLeft() =>
        navigationMode == NavigationMode.Automatic && Horizontal ? null : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() =>
        navigationMode == NavigationMode.Automatic && Horizontal ? null : base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() =>
        navigationMode == NavigationMode.Automatic && !Horizontal ? null : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() =>
        navigationMode == NavigationMode.Automatic && !Horizontal ? null : base.FindSelectableOnDown();
}
