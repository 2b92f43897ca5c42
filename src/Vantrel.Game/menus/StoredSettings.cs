using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The settings of the record that the engine must be told about: the keyboard keys of the battle and
/// dialogue controls (text values 1 to 5, a key name each, empty for the default) and the display mode (bool
/// flag 154 and int value 10). Applied when the game starts, when the options change them and after a cloud
/// or keychain load.
/// </summary>
public static class StoredSettings
{
    /// <summary>One control the player can give another key: the input button, its name on screen, its text value.</summary>
    public readonly record struct Control(string Button, int Label, int TextValue);

    /// <summary>The controls of the dialogue and the battles, in the order the options list them.</summary>
    public static readonly Control[] Controls =
    [
        new("AButton", TextIndex.ControlNext, 1),
        new("Skip", TextIndex.ControlSkip, 4),
        new("Start", TextIndex.ControlPause, 3),
        new("RB", TextIndex.ControlBreathe, 5),
        new("BButton", TextIndex.ControlBack, 2),
    ];

    private static readonly InputBindings Defaults = InputBindings.CreateDefault();

    /// <summary>The keyboard key a control answers first (the one the options show); <see cref="Key.None"/> without one.</summary>
    public static Key KeyOf(InputBindings bindings, string button)
    {
        if (bindings.Buttons.TryGetValue(button, out var list))
            foreach (var b in list)
                if (b is KeyBinding k)
                    return k.Key;
        return Key.None;
    }

    /// <summary>
    /// Gives a control another keyboard key, kept in the record. Its mouse and pad bindings stay. Another control
    /// that had that key loses it, and when that leaves it without a key it takes this control's old one, so
    /// two controls never share a key by accident and none is left unreachable.
    /// </summary>
    public static void SetKey(Game_Manager gm, InputSystem input, string button, Key key)
    {
        if (key == Key.None || Array.FindIndex(Controls, c => c.Button == button) < 0)
            return;
        var bindings = input.Bindings;
        var old = KeyOf(bindings, button);
        foreach (var other in Controls)
        {
            if (other.Button == button || !bindings.Buttons.TryGetValue(other.Button, out var list))
                continue;
            if (list.RemoveAll(b => b is KeyBinding k && k.Key == key) == 0)
                continue;
            if (KeyOf(bindings, other.Button) == Key.None && old != Key.None)
                Bind(bindings, other.Button, old);
            Store(gm, other, KeyOf(bindings, other.Button));
        }
        Bind(bindings, button, key);
        Store(gm, Controls.First(c => c.Button == button), key);
    }

    /// <summary>Back to the controls the game ships with; the record forgets the chosen keys.</summary>
    public static void ResetBindings(Game_Manager gm, InputSystem input)
    {
        foreach (var c in Controls)
            if (c.TextValue < gm.eventos_string.Count)
                gm.eventos_string[c.TextValue].value = "";
        ApplyBindings(gm, input);
    }

    /// <summary>Gives every control the key the record holds for it, or its shipped keys when it holds none (or a name no key has).</summary>
    public static void ApplyBindings(Game_Manager gm, InputSystem input)
    {
        var bindings = input.Bindings;
        foreach (var c in Controls)
        {
            var stored = c.TextValue < gm.eventos_string.Count ? gm.eventos_string[c.TextValue].value : null;
            if (!string.IsNullOrEmpty(stored) && Enum.TryParse<Key>(stored, ignoreCase: false, out var key) && key != Key.None
                && Enum.IsDefined(key))
            {
                Bind(bindings, c.Button, key);
                continue;
            }
            if (!string.IsNullOrEmpty(stored))
                Debug.Log($"the stored key \"{stored}\" of {c.Button} is not a key; the default is used");
            if (Defaults.Buttons.TryGetValue(c.Button, out var shipped))
                bindings.SetButton(c.Button, [.. shipped]);
        }
    }

    /// <summary>The window in the stored mode: full screen from bool flag 154, the size from int value 10 (brought into the list).</summary>
    public static void ApplyDisplay(Game_Manager gm, IDisplay display)
    {
        var full = gm.eventos[FlagIndex.FullScreen].done;
        var list = display.Resolutions;
        if (list.Count == 0)
        {
            var now = display.Current;
            display.SetResolution(now.Width, now.Height, full);
            return;
        }
        var r = list[ResolutionIndex(gm, display)];
        display.SetResolution(r.Width, r.Height, full);
    }

    /// <summary>
    /// Int value 10 as an index of the display's list. A stored index outside the list (a save from another
    /// monitor) becomes the current mode's place, or the largest mode, and is stored so. 0 for an empty list.
    /// </summary>
    public static int ResolutionIndex(Game_Manager gm, IDisplay display)
    {
        var list = display.Resolutions;
        var stored = gm.eventos_int[IntIndex.Resolution];
        if (list.Count == 0)
            return 0;
        if (stored.value >= 0 && stored.value < list.Count)
            return stored.value;
        var now = display.Current;
        var i = -1;
        for (var k = 0; k < list.Count; k++)
            if (list[k].Width == now.Width && list[k].Height == now.Height)
                i = k;
        stored.value = i >= 0 ? i : list.Count - 1;
        return stored.value;
    }

    private static void Bind(InputBindings bindings, string button, Key key)
    {
        var rest = bindings.Buttons.TryGetValue(button, out var list) ? list.Where(static b => b is not KeyBinding).ToArray() : [];
        bindings.SetButton(button, [new KeyBinding(key), .. rest]);
    }

    private static void Store(Game_Manager gm, Control c, Key key)
    {
        if (c.TextValue < gm.eventos_string.Count)
            gm.eventos_string[c.TextValue].value = key == Key.None ? "" : key.ToString();
    }
}
