/*
 * Builds the options screen as a template tree and ties its controls to a single UI_Options
 * component. Template stacks the rows through two Column cursors, hands the finished controls to
 * UI_Options, and only then attaches the listeners that call its methods. Those calls carry no new
 * value, so a control needs both its field and its listener. The label list is gathered last,
 * because it can only include labels that already exist. Saving hangs on the screen's onBack and
 * not on the single controls.
 */
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The options as authored, in two columns: the display, the screen filters and the sound on the left; the
/// story and the keys on the right. Every row is one control the keyboard or pad reaches (left and right change it); the
/// arrows, boxes and sliders take the mouse. Leaving the screen saves the record.
/// </summary>
public static class OptionsScreen
{
    // Twelve rows and three headings fill the left column down to the sheet's bottom-left corner ornament
    // (x 80-172, y 850-941 of the sheet): the column starts right of it, so its last row cannot run over it.
    private const float Row = 44;
    /// <summary>
    /// A 44 high row plus a gap of 4. The left column's twelve rows and three headings take 12 * 48
    /// + 3 * 40 = 696, so from 172 its last row ends at 864, above the back button at 912.
    /// </summary>
    private const float Step = 48;
    private const float HeadingHeight = 36;

    public static SceneObject Template(MenuContext ctx)
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("Options", null);
        var screen = root.AddComponent<MenuScreen>();
        // Picture turns raycasts off, so they are switched on again here; otherwise the pointer
        // would reach the menu behind the dimmed layer.
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.55f)).raycastTarget = true;
        var panel = kit.Panel("panel", root.Transform, TextIndex.MenuOptions);
        var t = panel.Transform;
        // Added before the columns are filled, because each key row needs it for its change hook.
        var options = root.AddComponent<UI_Options>();

        // Left column: the display, the filters and the sound.
        var left = new Column(kit, t, 176, 172, 590);
        // The order of these calls is the order on the screen, since each one takes the next free
        // place in the column.
        left.Heading(TextIndex.SectionDisplay);
        var effects = left.Toggle("screen_effects", TextIndex.OptionScreenEffects);
        var extra = left.Toggle("extra_animations", TextIndex.OptionExtraAnimations);
        var full = left.Toggle("full_screen", TextIndex.OptionFullScreen);
        var resolution = left.Stepper("resolution", TextIndex.OptionResolution, 250);
        var fps = left.Stepper("frame_rate", TextIndex.OptionFrameRate, 200);
        left.Heading(TextIndex.SectionFilters);
        var vhs = left.Toggle("vhs", TextIndex.OptionVhsFilter);
        var pink = left.Toggle("pink", TextIndex.OptionPinkFilter);
        var purple = left.Toggle("purple", TextIndex.OptionPurpleFilter);
        var noise = left.Toggle("noise", TextIndex.OptionNoiseFilter);
        var scanline = left.Toggle("scanlines", TextIndex.OptionScanlines);
        left.Heading(TextIndex.SectionSound);
        var music = left.Slider("music_volume", TextIndex.OptionMusicVolume);
        var sfx = left.Slider("effects_volume", TextIndex.OptionEffectsVolume);

        // Right column: the story and the keys.
        var right = new Column(kit, t, 800, 172, 630);
        // This column starts at 800, clear of the left one, which ends at 176 + 590 = 766.
        right.Heading(TextIndex.SectionStory);
        var language = right.Stepper("language", TextIndex.OptionLanguage, 230);
        var difficulty = right.Stepper("difficulty", TextIndex.Difficulty, 200);
        var speed = right.Stepper("text_speed", TextIndex.DialogueTextSpeed, 200);
        var auto = right.Toggle("auto_advance", TextIndex.DialogueAutoAdvance);
        var skipRead = right.Toggle("skip_read_lines", TextIndex.DialogueSkipRead);
        right.Heading(TextIndex.Controls);
        var keyRows = new List<KeyBindingRow>();
        // One row per stored control, so the column grows with that list. With six controls its
        // last row ends at 872; a seventh would move that to 920, into the back button, which
        // starts at 912.
        foreach (var c in StoredSettings.Controls)
            keyRows.Add(right.Key(c.Button, c.Label, options));
        var reset = right.Button("reset_controls", TextIndex.ResetControls);
        var access = right.Button("accessibility", AccessTexts.OpenPage);
        // The accessibility page's template is built now, together with this screen, and passed
        // along with the hook; the click only opens it.
        access.onClick.Add(ctx.Navigator, AccessibilityScreen.Template(ctx), static (n, page) => n.Open(page));

        // The size and mode the display has when the menu is made are what these two show until they are used.
        var display = ctx.World.Services.Display;
        resolution.Value.text = display.Current.Width + "x" + display.Current.Height;
        // Set before the listener below is attached, so showing the current mode does not count as
        // the player changing it.
        full.SetIsOnWithoutNotify(display.FullScreen);

        // Toggles and sliders are handed over whole, but a stepper gives only its value label, as
        // its arrows and row are wired separately. The field names differ from the row names in
        // places: filter_check is the screen effects row.
        options.filter_check = effects;
        options.extra_anim = extra;
        options.isFullScreen = full;
        options.VHS_check = vhs;
        options.pink_check = pink;
        options.purple_check = purple;
        options.noise_check = noise;
        options.scanline_check = scanline;
        options.language_t = language.Value;
        options.dificult_t = difficulty.Value;
        options.fps_counter = fps.Value;
        options.current_res = resolution.Value;
        options.music_volume = music;
        options.effects_volume = sfx;
        options.text_speed_t = speed.Value;
        options.auto_advance = auto;
        options.skip_read_lines = skipRead;
        options.key_rows = keyRows;

        // The component is passed as an argument so that the lambdas can be static and capture
        // nothing.
        effects.onValueChanged.Add(options, static o => o.SetFilter());
        extra.onValueChanged.Add(options, static o => o.SetExtraAnim());
        full.onValueChanged.Add(options, static o => o.SetFullScreen());
        vhs.onValueChanged.Add(options, static o => o.SetVHS());
        pink.onValueChanged.Add(options, static o => o.SetPink());
        purple.onValueChanged.Add(options, static o => o.SetPurple());
        noise.onValueChanged.Add(options, static o => o.SetNoise());
        scanline.onValueChanged.Add(options, static o => o.SetScanline());
        auto.onValueChanged.Add(options, static o => o.SetAutoAdvance());
        skipRead.onValueChanged.Add(options, static o => o.SetSkipReadLines());
        music.onValueChanged.Add(options, static o => o.SetMusicVolume());
        sfx.onValueChanged.Add(options, static o => o.SetEffectsVolume());
        Wire(resolution, options, static o => o.LeftResolution(), static o => o.RightResolution());
        Wire(fps, options, static o => o.ChangeFPS_Left(), static o => o.ChangeFPS_Right());
        Wire(language, options, static o => o.ChangeNextLeft(), static o => o.ChangeNextRight());
        Wire(difficulty, options, static o => o.ChangeDificultLeft(), static o => o.ChangeDificultRight());
        Wire(speed, options, static o => o.TextSpeedLeft(), static o => o.TextSpeedRight());
        reset.onClick.Add(options, static o => o.ResetControls());

        var back = kit.Button("back", t, MenuLayout.PanelBack, TextIndex.Back);
        back.onClick.Add(ctx.Navigator, static n => n.Back());
        // Nothing else saves the settings: leaving the screen does, however it is left.
        screen.onBack.Add(ctx.Actions, static a => a.SaveGame());
        // The top left row, so keys and pad start at the head of the first column.
        screen.firstSelected = effects.SceneObject;
        // Every fixed label of the screen, the title and the back button included, follows a language change.
        options.textos = [.. root.GetComponentsInChildren<TextSetter>(includeInactive: true)];
        return root;
    }

    /// <summary>
    /// Joins both ways of stepping a value to the same pair of actions: the row's own left and
    /// right for keys and pad, and the arrow buttons, which are outside the navigation, for the
    /// pointer. Wiring only one pair would leave the other input without effect.
    /// </summary>
    internal static void Wire<T>((OptionStepper Row, TextLabel Value, Button Left, Button Right) s, T o,
        Action<T> left, Action<T> right) where T : class
    {
        s.Row.onLeft.Add(o, left);
        s.Row.onRight.Add(o, right);
        s.Left.onClick.Add(o, left);
        s.Right.onClick.Add(o, right);
    }

    /// <summary>Rows stacked down one column.</summary>
    internal sealed class Column(MenuKit kit, Transform parent, float x, float y, float width)
    {
        /// <summary>
        /// Top edge of the next free place, in the sheet's space; it only moves down.
        /// </summary>
        private float next = y;

        /// <summary>
        /// Returns the current place and then moves the cursor by step, which includes the gap
        /// below. From 172, a heading takes 172 to 208 and leaves 212; the row after it takes 212
        /// to 256 and leaves 260. Call it exactly once per row, or a hole appears.
        /// </summary>
        private RectF Next(float height, float step)
        {
            var r = new RectF(x, next, width, height);
            next += step;
            return r;
        }

        public void Heading(int text) => kit.Heading("heading", parent, Next(HeadingHeight, HeadingHeight + 4), text);

        public Toggle Toggle(string name, int text) => kit.ToggleRow(name, parent, Next(Row, Step), text);

        /// <summary>
        /// The track is 240 wide instead of the kit's default 360, which leaves the name 590 - 240
        /// - 90 = 260 in the left column.
        /// </summary>
        public Slider Slider(string name, int text) => kit.SliderRow(name, parent, Next(Row, Step), text, 240);

        /// <summary>
        /// A wider value takes its room from the name: with 250 in the 590 column, the name keeps
        /// 590 - 88 - 250 - 60 = 192.
        /// </summary>
        public (OptionStepper Row, TextLabel Value, Button Left, Button Right) Stepper(string name, int text, float valueWidth) =>
            kit.StepperRow(name, parent, Next(Row, Step), text, valueWidth);

        public KeyBindingRow Key(string button, int text, UI_Options options)
        {
            var rect = Next(Row, Step);
            var o = kit.Node("key_" + button, parent, rect);
            var strip = kit.Row(o);
            kit.Label("label", o.Transform, new RectF(28, 0, width - 300, Row), 28, MenuKit.Ink, TextAlign.MiddleLeft, text);
            // Made without a text index, so it gets no TextSetter and stays out of the list of
            // labels that follow the language. It ends 28 short of the right edge, matching the
            // name's inset on the left.
            var key = kit.Label("key", o.Transform, new RectF(width - 290, 0, 262, Row), 28, MenuKit.Teal, TextAlign.MiddleRight, bold: true);
            var b = o.AddComponent<Button>(bt => MenuKit.Lit(bt, strip, MenuArt.RowSelected));
            o.AddComponent<SelectOnPointer>();
            var row = o.AddComponent<KeyBindingRow>(r =>
            {
                r.button = button;
                r.key_label = key;
            });
            // A change in one row refreshes through the shared component, which holds the whole
            // list of key rows, so the others can be brought up to date too.
            row.onChanged.Add(options, static op => op.RefreshKeys());
            // Pressing the row only starts the listening; onChanged reports the result later.
            b.onClick.Add(row, static r => r.Listen());
            return row;
        }

        /// <summary>
        /// An action drawn as a list row, with centred red text and no value. It comes back without
        /// a listener, so the caller has to add one.
        /// </summary>
        public Button Button(string name, int text)
        {
            var o = kit.Node(name, parent, Next(Row, Step));
            var strip = kit.Row(o);
            kit.Label("label", o.Transform, new RectF(28, 0, width - 56, Row), 28, MenuKit.Red, TextAlign.MiddleCenter, text, bold: true);
            var b = o.AddComponent<Button>(bt => MenuKit.Lit(bt, strip, MenuArt.RowSelected));
            o.AddComponent<SelectOnPointer>();
            return b;
        }
    }
}
