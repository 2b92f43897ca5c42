using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>A button that a named controller button presses wherever the focus is (the back button answers "BButton").</summary>
public sealed class ButtonByKey : Behaviour
{
    public enum ButtonMapping
    {
        A = 0,
        B = 1,
        X = 2,
        Y = 3,
    }

    public ButtonMapping btn;

    [NonSerialized] public Button? btn_action;

    public static string InputName(ButtonMapping mapping) => mapping switch
    {
        ButtonMapping.A => "AButton",
        ButtonMapping.B => "BButton",
        ButtonMapping.X => "XButton",
        _ => "YButton",
    };

    protected override void Start() => btn_action = GetComponent<Button>();

    protected override void Update()
    {
        // A key being chosen for a control is that control's, not a press of this button.
        if (EventSystem.current is { sendNavigationEvents: false } && !PointerController.HoldsNavigation(World!))
            return;
        // Escape ends typing in a text box; it must not also leave the screen and lose what was made.
        if (EventSystem.current?.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true })
            return;
        var input = World!.Input;
        // "AButton" also answers the left mouse button; a click belongs to whatever it lands on.
        if (btn == ButtonMapping.A && input.GetMouseButtonDown(0))
            return;
        if (btn_action is { } b && b.IsInteractable() && input.GetButtonDown(InputName(btn)))
            b.onClick.Invoke();
    }
}
