/*
 * Builds the accessibility page as a template whose rows all report to one UI_Accessibility
 * component on its root. Two columns lay out the rows, and the local helpers attach each row's
 * explanation as it is made. Afterwards the value labels, the slider and the switches are handed
 * to the component, and only then are the handlers connected, so the component has its references
 * before a control can call it. Leaving goes through the navigator, while saving hangs on the
 * screen's own back event.
 */
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The accessibility page, reached from the options and the first-start screen: reading and motion on the
/// left, the battle and maze assists and the input and voice choices on the right, and along the bottom a
/// plain sentence on what the focused row does. Every row is one control for the keyboard or pad (left and
/// right change it); the arrows, boxes and the slider take the mouse. Leaving the page saves the record.
/// </summary>
public static class AccessibilityScreen
{
    /// <summary>
    /// Returns the root for the caller to use as a template; ctx supplies only the navigator and
    /// the actions for leaving and saving.
    /// </summary>
    public static SceneObject Template(MenuContext ctx)
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("Accessibility", null);
        var screen = root.AddComponent<MenuScreen>();
        // The dim picture covers the full canvas and takes raycasts, so clicks beside the panel do
        // not reach the menu underneath.
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.55f)).raycastTarget = true;
        var panel = kit.Panel("panel", root.Transform, AccessTexts.Title);
        var t = panel.Transform;
        var ui = root.AddComponent<UI_Accessibility>();
        // Each row's plain sentence: the explanation lines follow the order of the rows' labels (5841 = 5805 + 36).
        static T Explained<T>(T row, int label) where T : Component
        {
            // The text is found by offset, so a new row needs its label and its explanation at the
            // same place in their two blocks, or it shows another row's sentence.
            row.SceneObject.AddComponent<RowHelp>(h => h.text_index = label - AccessTexts.TextSize + AccessTexts.Explanations);
            return row;
        }
        (OptionStepper Row, TextLabel Value, Button Left, Button Right) Stepper(OptionsScreen.Column c, string name, int text, float width)
        {
            var s = c.Stepper(name, text, width);
            Explained(s.Row, text);
            return s;
        }
        Toggle Switch(OptionsScreen.Column c, string name, int text) => Explained(c.Toggle(name, text), text);

        // Left column from 176 to 766, right column from 800 to 1430. Rows stack in the order of
        // the calls, so moving a call moves its row.
        var left = new OptionsScreen.Column(kit, t, 176, 172, 590);
        left.Heading(AccessTexts.SectionReading);
        var size = Stepper(left, "text_size", AccessTexts.TextSize, 200);
        var legible = Switch(left, "legible_font", AccessTexts.LegibleFont);
        var opacity = Explained(left.Slider("box_opacity", AccessTexts.BoxOpacity), AccessTexts.BoxOpacity);
        var spacing = Stepper(left, "line_spacing", AccessTexts.LineSpacing, 200);
        left.Heading(AccessTexts.SectionMotion);
        var shake = Stepper(left, "shake", AccessTexts.Shake, 200);
        var flashes = Switch(left, "flashes_off", AccessTexts.FlashesOff);
        var effects = Switch(left, "effects_off", AccessTexts.EffectsOff);
        var fov = Stepper(left, "field_of_view", AccessTexts.FieldOfView, 160);

        var right = new OptionsScreen.Column(kit, t, 800, 172, 630);
        right.Heading(AccessTexts.SectionAssist);
        var speed = Stepper(right, "game_speed", AccessTexts.GameSpeed, 160);
        var fear = Stepper(right, "fear_gain", AccessTexts.FearGain, 160);
        var autoFire = Switch(right, "auto_fire", AccessTexts.AutoFire);
        var breathe = Switch(right, "auto_breathe", AccessTexts.AutoBreathe);
        var hitArea = Switch(right, "hit_area", AccessTexts.ShowHitArea);
        var contrast = Switch(right, "high_contrast", AccessTexts.HighContrast);
        right.Heading(AccessTexts.SectionInput);
        var aim = Switch(right, "toggle_aim", AccessTexts.ToggleAim);
        var look = Switch(right, "free_mouse_look", AccessTexts.FreeMouseLook);
        var voice = Switch(right, "self_voicing", AccessTexts.SelfVoicing);
        // Placed by hand under the right column: 172 + 2 headings x 40 + 9 rows x 48 + 40 = 724.
        // It ends at 754, just above the explanation at 770, so adding a row on the right means
        // changing the 9 and checking that gap.
        var noSpeech = kit.Label("no_speech", t, new RectF(800, 172 + 2 * 40 + 9 * 48 + 40, 630, 30), 22, MenuKit.Red, TextAlign.MiddleRight, AccessTexts.NoSpeechService);

        var explanation = kit.Label("explanation", t, new RectF(176, 770, 1250, 80), 26, MenuKit.Ink, TextAlign.MiddleCenter);
        explanation.wrap = true;

        ui.text_size_t = size.Value;
        ui.line_spacing_t = spacing.Value;
        ui.shake_t = shake.Value;
        ui.field_of_view_t = fov.Value;
        ui.game_speed_t = speed.Value;
        ui.fear_gain_t = fear.Value;
        ui.box_opacity = opacity;
        // The lower limit of 0.4 means the slider can never make the box fully transparent.
        opacity.minValue = 0.4f;
        opacity.maxValue = 1f;
        ui.explanation = explanation;
        ui.no_speech = noSpeech.SceneObject;
        // Paired by position with switch_flags below: ten switches, ten flags, in the same order.
        // Inserting a switch in only one list would make every later switch stand for the wrong
        // flag.
        ui.switches = [legible, flashes, effects, autoFire, breathe, hitArea, contrast, aim, look, voice];
        ui.switch_flags =
        [
            Accessibility.LegibleFontFlag, Accessibility.FlashesOffFlag, Accessibility.EffectsOffFlag,
            Accessibility.AutoFireFlag, Accessibility.AutoBreatheFlag, Accessibility.ShowHitAreaFlag, Accessibility.HighContrastBulletsFlag,
            Accessibility.ToggleAimFlag, Accessibility.FreeMouseLookFlag, Accessibility.SelfVoicingFlag,
        ];
        // All switches share one handler that is not told which of them changed, so it has to work
        // from the two lists.
        foreach (var s in ui.switches)
            s.onValueChanged.Add(ui, static u => u.SetSwitches());
        opacity.onValueChanged.Add(ui, static u => u.SetBoxOpacity());
        // The six steppers are wired alike, each with its own left and right method on the
        // component.
        OptionsScreen.Wire(size, ui, static u => u.TextSizeLeft(), static u => u.TextSizeRight());
        OptionsScreen.Wire(spacing, ui, static u => u.LineSpacingLeft(), static u => u.LineSpacingRight());
        OptionsScreen.Wire(shake, ui, static u => u.ShakeLeft(), static u => u.ShakeRight());
        OptionsScreen.Wire(fov, ui, static u => u.FieldOfViewLeft(), static u => u.FieldOfViewRight());
        OptionsScreen.Wire(speed, ui, static u => u.GameSpeedLeft(), static u => u.GameSpeedRight());
        OptionsScreen.Wire(fear, ui, static u => u.FearGainLeft(), static u => u.FearGainRight());

        var back = kit.Button("back", t, MenuLayout.PanelBack, TextIndex.Back);
        back.onClick.Add(ctx.Navigator, static n => n.Back());
        // Saving is tied to the screen's back event and not to the button, which itself only calls
        // the navigator.
        screen.onBack.Add(ctx.Actions, static a => a.SaveGame());
        // Focus starts on the whole row, not on one of its arrows, because left and right act on
        // the row.
        screen.firstSelected = size.Row.SceneObject;
        return root;
    }
}
