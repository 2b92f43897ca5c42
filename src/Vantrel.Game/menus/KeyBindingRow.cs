using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// One control of the options' key list: shows its key, and after <see cref="Listen"/> (its button) takes the
/// next key pressed as the new one. Escape, the pad's back button or a click stops listening and keeps the key.
/// While it listens the menu's own navigation is held, so the key pressed does not also press a button.
/// </summary>
public sealed class KeyBindingRow : Behaviour
{
    /// <summary>The input button this row rebinds ("AButton", "Start", ...).</summary>
    public string button = "";

    /// <summary>Shows the key.</summary>
    public ITextLabel? key_label;

    /// <summary>Called after the key changed, so the screen can refresh every row (a swap changes two).</summary>
    public EventHook onChanged = new();

    [NonSerialized] private bool listening;
    [NonSerialized] private long listenFrame;
    [NonSerialized] private EventSystem? heldEvents;
    [NonSerialized] private long releaseFrame = -1;

    public bool IsListening => listening;

    protected override void Awake() => Refresh();

    protected override void OnDisable()
    {
        if (listening)
            StopListening();
        ReleaseNavigation();
    }

    /// <summary>Waits for a key.</summary>
    public void Listen()
    {
        if (listening)
            return;
        listening = true;
        listenFrame = World!.Clock.FrameCount;
        if (EventSystem.current is { sendNavigationEvents: true } es)
        {
            es.sendNavigationEvents = false;
            heldEvents = es;
        }
        if (key_label is not null)
            key_label.text = Game_Manager.instance?.dialogues?.GetDialogues2(TextIndex.PressAKey) ?? "…";
    }

    /// <summary>Shows the control's key as it is now.</summary>
    public void Refresh()
    {
        if (listening || key_label is null || World is not { } w)
            return;
        key_label.text = KeyName(StoredSettings.KeyOf(w.Input.Bindings, button));
    }

    protected override void Update()
    {
        var world = World!;
        if (releaseFrame >= 0 && world.Clock.FrameCount > releaseFrame)
            ReleaseNavigation();
        // The press that started listening (Enter, Space or a click) is not the new key.
        if (!listening || world.Clock.FrameCount == listenFrame)
            return;
        var input = world.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetButtonDown("Cancel") || input.GetMouseButtonDown(0))
        {
            StopListening();
            return;
        }
        var key = input.FirstKeyDown();
        if (key == Key.None)
            return;
        if (Game_Manager.instance is { } gm)
            StoredSettings.SetKey(gm, input, button, key);
        StopListening();
        onChanged.Invoke();
    }

    private void StopListening()
    {
        listening = false;
        // Navigation comes back a frame later, once the key that ended listening has been seen.
        releaseFrame = World?.Clock.FrameCount ?? 0;
        Refresh();
    }

    private void ReleaseNavigation()
    {
        releaseFrame = -1;
        if (heldEvents is { IsAlive: true } es)
            es.sendNavigationEvents = true;
        heldEvents = null;
    }

    /// <summary>A key as the options show it, in the player's language where keyboards name it in words.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => InterfaceText.Line(TextIndex.KeyLeftShift, "Left Shift"),
        Key.RightShift => InterfaceText.Line(TextIndex.KeyRightShift, "Right Shift"),
        Key.LeftControl => InterfaceText.Line(TextIndex.KeyLeftControl, "Left Ctrl"),
        Key.RightControl => InterfaceText.Line(TextIndex.KeyRightControl, "Right Ctrl"),
        Key.LeftAlt => InterfaceText.Line(TextIndex.KeyLeftAlt, "Left Alt"),
        Key.RightAlt => InterfaceText.Line(TextIndex.KeyRightAlt, "Right Alt"),
        Key.Escape => InterfaceText.Line(TextIndex.KeyEscape, "Esc"),
        Key.PageUp => InterfaceText.Line(TextIndex.KeyPageUp, "Page Up"),
        Key.PageDown => InterfaceText.Line(TextIndex.KeyPageDown, "Page Down"),
        Key.Space => InterfaceText.Line(TextIndex.KeySpace, "Space"),
        Key.Enter => InterfaceText.Line(TextIndex.KeyEnter, "Enter"),
        Key.Tab => InterfaceText.Line(TextIndex.KeyTab, "Tab"),
        Key.Backspace => InterfaceText.Line(TextIndex.KeyBackspace, "Backspace"),
        Key.Up => InterfaceText.Line(TextIndex.KeyUp, "Up"),
        Key.Down => InterfaceText.Line(TextIndex.KeyDown, "Down"),
        Key.Left => InterfaceText.Line(TextIndex.KeyLeft, "Left"),
        Key.Right => InterfaceText.Line(TextIndex.KeyRight, "Right"),
        _ => key.ToString(),
    };
}
