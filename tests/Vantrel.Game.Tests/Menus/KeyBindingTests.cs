/*
 * Checks how the player's choice of keys is made, stored and restored. KeyBindingRow is driven
 * through its listening state by pressing keys in the headless host, while StoredSettings is
 * called directly for conflicts, reset and loading. The tests compare two places that must agree:
 * the live bindings in the world's input, and the key names kept in the manager's eventos_string,
 * where an empty string means that the default applies.
 */
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Menus;

public class KeyBindingTests
{
    private static KeyBindingRow Row(MenuWorld w, string button, out Vantrel.Game.Story.TextLabel label)
    {
        // The label is kept in a local as well because a lambda cannot capture an out parameter.
        var l = w.Label("key " + button);
        label = l;
        return new SceneObject("row " + button, w.Canvas.Transform, ui: true).AddComponent<KeyBindingRow>(r =>
        {
            r.button = button;
            r.key_label = l;
        });
    }

    /// <summary>
    /// Filters out pad and mouse bindings and keeps the order of the rest, so the comparisons below
    /// also fix the order of a control's keys.
    /// </summary>
    private static Key[] Keys(MenuWorld w, string button) =>
        [.. w.World.Input.Bindings.Buttons[button].OfType<KeyBinding>().Select(k => k.Key)];

    [Fact]
    public void Pressing_a_key_while_the_row_listens_rebinds_the_control_and_keeps_its_pad_and_mouse()
    {
        using var w = new MenuWorld();
        var row = Row(w, "AButton", out var label);
        Assert.Equal(w.D2(TextIndex.KeySpace), label.text);

        row.Listen();
        Assert.Equal(w.D2(Vantrel.Game.Story.TextIndex.PressAKey), label.text);
        Assert.False(w.Events.sendNavigationEvents); // the key must not also press the focused button
        w.Host.Press(Key.Z);

        // The new key replaces the keyboard binding and is not added beside Space, while the
        // bindings of the other devices stay in the same list.
        Assert.Equal([Key.Z], Keys(w, "AButton"));
        Assert.Contains(w.World.Input.Bindings.Buttons["AButton"], b => b is GamepadButtonBinding);
        Assert.Contains(w.World.Input.Bindings.Buttons["AButton"], b => b is MouseButtonBinding);
        Assert.Equal("Z", w.Manager.eventos_string[1].value);
        Assert.Equal("Z", label.text);
        // Navigation is checked after a further frame, so the key press that ended the listening
        // is over before the menu reacts to keys again.
        w.Step();
        Assert.True(w.Events.sendNavigationEvents);

        w.Host.Input.Hold(Key.Z);
        w.Step();
        Assert.True(w.World.Input.GetButton("AButton"));
    }

    [Fact]
    public void Escape_stops_listening_and_keeps_the_key()
    {
        using var w = new MenuWorld();
        // Start is used because Escape is its own default key, the one case where cancelling and
        // binding could be confused.
        var row = Row(w, "Start", out var label);

        row.Listen();
        w.Host.Press(Key.Escape);

        Assert.False(row.IsListening);
        Assert.Equal([Key.Escape], Keys(w, "Start"));
        // The bound key would be Escape either way, so the empty stored name is what proves that
        // nothing was rebound.
        Assert.Equal("", w.Manager.eventos_string[3].value);
        Assert.Equal(w.D2(TextIndex.KeyEscape), label.text);
    }

    [Fact]
    public void A_key_taken_from_another_control_leaves_it_its_other_key_or_this_controls_old_one()
    {
        using var w = new MenuWorld();
        var input = w.World.Input;

        StoredSettings.SetKey(w.Manager, input, "AButton", Key.LeftControl); // Skip also has Right Ctrl
        Assert.Equal([Key.RightControl], Keys(w, "Skip"));
        Assert.Equal("RightControl", w.Manager.eventos_string[4].value);

        // Skip asks for the one key AButton has. Leaving AButton without a key is avoided by a
        // swap: it receives Right Ctrl, which Skip held until now.
        StoredSettings.SetKey(w.Manager, input, "Skip", Key.LeftControl); // AButton has nothing else: it takes Right Ctrl
        Assert.Equal([Key.LeftControl], Keys(w, "Skip"));
        Assert.Equal([Key.RightControl], Keys(w, "AButton"));
    }

    [Fact]
    public void Reset_brings_back_the_shipped_keys_and_the_record_forgets_the_chosen_ones()
    {
        using var w = new MenuWorld();
        var input = w.World.Input;
        StoredSettings.SetKey(w.Manager, input, "RB", Key.B);
        StoredSettings.SetKey(w.Manager, input, "Start", Key.P);

        StoredSettings.ResetBindings(w.Manager, input);

        Assert.Equal([Key.LeftShift, Key.RightShift], Keys(w, "RB"));
        Assert.Equal([Key.Escape], Keys(w, "Start"));
        // Stored names are cleared to empty and not overwritten with the default names, for every
        // entry in the Controls table.
        Assert.All(StoredSettings.Controls, c => Assert.Equal("", w.Manager.eventos_string[c.TextValue].value));
    }

    [Fact]
    public void Stored_keys_are_applied_at_start_and_a_name_that_is_no_key_falls_back_to_the_default()
    {
        using var w = new MenuWorld(record: gm =>
        {
            // Slot 3 belongs to Start and slot 5 to RB. One valid and one unreadable name together
            // show that a bad entry does not stop the others from being applied.
            gm.eventos_string[3].value = "P";
            gm.eventos_string[5].value = "NotAKey";
        });

        StoredSettings.ApplyBindings(w.Manager, w.World.Input);

        Assert.Equal([Key.P], Keys(w, "Start"));
        Assert.Equal([Key.LeftShift, Key.RightShift], Keys(w, "RB"));
        // The rejected name has to reach the log, so the fallback to the default keys is not
        // silent.
        Assert.Contains(w.World.Log, l => l.Contains("NotAKey"));
    }
}
