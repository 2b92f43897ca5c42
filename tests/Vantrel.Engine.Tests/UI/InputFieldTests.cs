/*
 * Tests editing in an input field: starting and ending it, typing, limits, filters and key repeat.
 * MakeField builds a field from a background, a text and a hint, and Type feeds characters to the
 * headless input and steps once so the field receives them. Characters and keys are separate
 * inputs, so a test that imitates a real key press has to send both. A field must be focused, by a
 * click, Submit or ActivateInputField, before typed characters count.
 */
using System.Numerics;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The text and hint are attached before configure runs, so a test's settings meet a field with
    /// its parts in place. The box covers x 100 to 700 and y 100 to 180, which the clicks below
    /// rely on.
    /// </summary>
    private static InputField MakeField(UiScene ui, Action<InputField>? configure = null)
    {
        var o = ui.At("Entry", new RectF(100, 100, 600, 80));
        o.AddComponent<Image>();
        var text = ui.At("Entry text", new RectF(10, 10, 580, 60), o.Transform).AddComponent<Text>(t => t.fontSize = 32);
        var hint = ui.At("Entry hint", new RectF(10, 10, 580, 60), o.Transform).AddComponent<Text>(t => t.text = "Escribe...");
        return o.AddComponent<InputField>(f =>
        {
            f.textComponent = text;
            f.placeholder = hint;
            configure?.Invoke(f);
        });
    }

    private static void Type(UiScene ui, string s)
    {
        ui.Host.Input.Type(s);
        ui.Step();
    }

    [Fact]
    public void Clicking_starts_editing_typing_adds_text_and_Enter_ends_with_the_text_kept()
    {
        using var ui = new UiScene();
        var field = MakeField(ui);
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        ui.Step();
        // While the field is empty its text draws nothing and the hint stands in for it.
        Assert.Equal(["Entry", "Entry hint"], ui.Frame.Where(i => i.Source!.StartsWith("Entry")).Select(i => i.Source));

        ui.Click(new Vector2(300, 140));
        Assert.True(field.isFocused);
        Type(ui, "Hola");
        Type(ui, " <b>tú</b>");
        Assert.Equal("Hola <b>tú</b>", field.text);
        // Characters that arrive in one step make one change report, not one per letter.
        Assert.Equal(["Hola", "Hola <b>tú</b>"], changes);
        var shown = ui.Item("Entry text");
        Assert.Equal("Hola <b>tú</b>", shown.Text);
        Assert.False(shown.Style.Rich); // what is typed is what is seen
        Assert.DoesNotContain(ui.Frame, i => i.Source == "Entry hint");
        Assert.Contains(ui.Frame, i => i.Source == "Entry" && i.Kind == DrawKind.Rect && i.Size.X == 2); // the caret

        ui.Host.Press(Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(["Hola <b>tú</b>"], ends);
        // A few idle steps would expose a late restart, since the field is still a likely target
        // for Submit.
        ui.Step(3);
        Assert.False(field.isFocused); // the Enter that ended editing did not start it again
    }

    [Fact]
    public void The_limit_counts_letters_as_seen_and_backspace_removes_whole_ones()
    {
        using var ui = new UiScene();
        var field = MakeField(ui, f => f.characterLimit = 4);
        ui.Step();
        field.ActivateInputField();
        ui.Step();
        Type(ui, "Jose\u0301"); // "José" spelled with a combining accent: four letters
        // Five chars but four visible letters, so the limit of 4 is met exactly and the next
        // character is refused.
        Assert.Equal("Jose\u0301", field.text);
        Type(ui, "!");
        Assert.Equal("Jose\u0301", field.text);
        ui.Host.Press(Key.Backspace);
        // The e and its accent go together; removing one char would have left "Jose".
        Assert.Equal("Jos", field.text);
        Type(ui, "\U0001F339x"); // a rose is one letter
        // The rose takes two chars but fills the one free place, so the x after it is dropped.
        Assert.Equal("Jos\U0001F339", field.text);

        field.text = "abcdefgh"; // set from code: cut to the limit as well
        Assert.Equal("abcd", field.text);
    }

    [Fact]
    public void Holding_backspace_repeats_after_half_a_second()
    {
        using var ui = new UiScene();
        var field = MakeField(ui);
        ui.Step();
        field.ActivateInputField();
        field.text = "abcdefghijklmnopqrstuvwxyz";
        ui.Step();
        ui.Host.Input.Hold(Key.Backspace);
        ui.Step(29);
        // One letter goes at once, 26 to 25, and nothing more during the delay.
        Assert.Equal(25, field.text.Length);
        ui.Step(12);
        // Repeats have started by now: three to six letters are gone in total. The range leaves
        // room for the exact repeat timing.
        Assert.InRange(field.text.Length, 20, 23);
    }

    [Fact]
    public void While_typing_WASD_and_Space_are_letters_not_navigation_or_presses()
    {
        using var ui = new UiScene();
        var field = MakeField(ui);
        var below = ui.Button("Below", new RectF(100, 300, 200, 80));
        var clicks = 0;
        below.onClick.AddListener(() => clicks++);
        ui.Step();
        ui.Events!.SetSelectedGameObject(field.SceneObject);
        ui.Host.Input.Tap(Key.Space); // Submit on a selected field starts editing; that Space is not typed
        ui.Host.Input.Type(" ");
        ui.Step();
        Assert.True(field.isFocused);
        Assert.Equal("", field.text);

        // Both keys are sent along with their characters, as a keyboard would, so navigation and
        // Submit get their chance to react wrongly.
        ui.Host.Input.Tap(Key.S);
        ui.Host.Input.Tap(Key.Space);
        ui.Host.Input.Type("s ");
        ui.Step();
        ui.Step();
        Assert.Equal("s ", field.text);
        Assert.Same(field.SceneObject, ui.Events.currentSelectedGameObject);

        ui.Host.Press(Key.Escape);
        Assert.False(field.isFocused);
        // With editing over, the same key navigates again and moves the selection down to the
        // button.
        ui.Host.Press(Key.S);
        Assert.Same(below.SceneObject, ui.Events.currentSelectedGameObject);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A minus counts only at the start and a second decimal point is dropped, so "3.1.4x" becomes
    /// "3.14". Letters such as ñ pass as alphanumeric while spaces and punctuation do not. A
    /// password keeps its real text and only the display changes, with one asterisk per letter.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12a3-4", "-1234", "-1234")]
    [InlineData(InputContentType.DecimalNumber, "3.1.4x", "3.14", "3.14")]
    [InlineData(InputContentType.Alphanumeric, "Año 2 ¡ya!", "Año2ya", "Año2ya")]
    [InlineData(InputContentType.Password, "clave", "clave", "*****")]
    public void Content_types_filter_what_is_typed_and_passwords_show_as_asterisks(InputContentType type, string typed, string kept, string shown)
    {
        using var ui = new UiScene();
        var field = MakeField(ui, f => f.contentType = type);
        ui.Step();
        field.ActivateInputField();
        ui.Step();
        Type(ui, typed);
        Assert.Equal(kept, field.text);
        Assert.Equal(shown, ui.Item("Entry text").Text);
    }

    [Fact]
    public void Selecting_something_else_ends_editing()
    {
        using var ui = new UiScene();
        var field = MakeField(ui);
        var other = ui.Button("Other", new RectF(100, 400, 200, 80));
        var ends = new List<string>();
        field.onEndEdit.AddListener(ends.Add);
        ui.Click(new Vector2(300, 140));
        Type(ui, "nota");
        ui.Click(new Vector2(150, 440));
        Assert.False(field.isFocused);
        // The end is reported once, with the text typed so far, although no Enter was pressed.
        Assert.Equal(["nota"], ends);
        Assert.Same(other.SceneObject, ui.Events!.currentSelectedGameObject);
    }
}
