using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The menus' controls as the scene builders author them: paper buttons that light up gold when focused,
/// option rows (toggle, stepper, slider, key), labels that follow the language, pictures. Rectangles are given
/// on the reference screen (1920x1080, top-left origin, y down) relative to the parent's top-left corner, as a
/// reader measures a screenshot. A kit makes either live objects or template objects (screens that are created
/// each time they open).
/// </summary>
public sealed class MenuKit(bool template)
{
    public static readonly Color Ink = Color.FromBytes(0x2A, 0x20, 0x35);
    public static readonly Color Cream = Color.FromBytes(0xF4, 0xE9, 0xCF);
    public static readonly Color Red = Color.FromBytes(0xC2, 0x47, 0x3F);
    public static readonly Color Teal = Color.FromBytes(0x3F, 0x7F, 0x7A);
    public static readonly Color Plum = Color.FromBytes(0x5A, 0x4A, 0x86);
    public static readonly Color Faded = Color.FromBytes(0x6D, 0x63, 0x78);

    public const float RowHeight = 48;

    public bool Template => template;

    // ---- Objects ----------------------------------------------------------------------------------------

    public SceneObject Node(string name, Transform? parent, RectF rect)
    {
        var o = Make(name, parent);
        ((RectTransform)o.Transform).Place(new Vector2(0, 1), new Vector2(rect.X, -rect.Y), rect.Size, new Vector2(0, 1));
        return o;
    }

    /// <summary>An object covering its whole parent.</summary>
    public SceneObject Fill(string name, Transform? parent)
    {
        var o = Make(name, parent);
        ((RectTransform)o.Transform).Fill();
        return o;
    }

    private SceneObject Make(string name, Transform? parent) =>
        template ? SceneObject.CreateTemplate(name, parent, ui: true) : new SceneObject(name, parent, ui: true);

    public Image Picture(string name, Transform parent, RectF rect, Sprite? sprite, Color? color = null, bool preserveAspect = false)
    {
        var image = Node(name, parent, rect).AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.color = color ?? Color.White;
            i.preserveAspect = preserveAspect;
            i.raycastTarget = false;
        });
        return image;
    }

    /// <summary>A text label the game's components can fill. With a text index it shows that line of D2 and follows the language.</summary>
    public TextLabel Label(string name, Transform parent, RectF rect, float size, Color color, TextAlign align = TextAlign.MiddleLeft,
        int? textIndex = null, bool bold = false, bool wrap = false, string text = "")
    {
        var o = Node(name, parent, rect);
        var label = o.AddComponent<TextLabel>(t =>
        {
            t.text = text;
            t.color = color;
            t.alignment = align;
            t.bold = bold;
            t.wrap = wrap;
            t.raycastTarget = false;
            // Long translations shrink to fit rather than spill out of their box.
            t.bestFit = true;
            t.maxSize = size;
            t.minSize = MathF.Min(size, 16);
            t.fontSize = size;
        });
        if (textIndex is { } index)
        {
            o.AddComponent<TextSetter>(s =>
            {
                s.index = index;
                s.e_text = EpisodeText.E2;
                // Every script is shaped on the one label, so the plain-label languages use it too.
                s.japan_text = label;
            });
        }
        return label;
    }

    /// <summary>A paper button with a label; it lights up gold while focused or pointed at, and greys out when it cannot be used.</summary>
    public Button Button(string name, Transform parent, RectF rect, int? textIndex = null, string text = "", float textSize = 36)
    {
        var o = Node(name, parent, rect);
        var image = o.AddComponent<Image>(i => i.sprite = MenuArt.Button);
        var button = o.AddComponent<Button>(b => Lit(b, image, MenuArt.ButtonSelected, MenuArt.ButtonDisabled));
        o.AddComponent<SelectOnPointer>();
        var inset = rect.Height * 0.18f;
        Label("label", o.Transform, new RectF(rect.Width * 0.16f, inset, rect.Width * 0.68f, rect.Height - 2 * inset), textSize, Ink,
            TextAlign.MiddleCenter, textIndex, text: text);
        return button;
    }

    /// <summary>A row of a list: a faint strip that lights up while focused.</summary>
    public Image Row(SceneObject o)
    {
        var image = o.AddComponent<Image>(i => i.sprite = MenuArt.Row);
        return image;
    }

    /// <summary>An on/off option: its name on the left, the check box on the right.</summary>
    public Toggle ToggleRow(string name, Transform parent, RectF rect, int textIndex)
    {
        var o = Node(name, parent, rect);
        var strip = Row(o);
        var box = Picture("box", o.Transform, new RectF(rect.Width - rect.Height - 16, 0, rect.Height, rect.Height), MenuArt.ToggleBox);
        var check = Picture("check", box.SceneObject.Transform, new RectF(0, 0, rect.Height, rect.Height), MenuArt.ToggleCheck);
        Label("label", o.Transform, new RectF(28, 0, rect.Width - rect.Height - 60, rect.Height), 28, Ink, TextAlign.MiddleLeft, textIndex);
        var toggle = o.AddComponent<Toggle>(t =>
        {
            Lit(t, strip, MenuArt.RowSelected, null);
            t.graphic = check;
        });
        o.AddComponent<SelectOnPointer>();
        return toggle;
    }

    /// <summary>An option with a value stepped by arrows: name, then ◀ value ▶.</summary>
    public (OptionStepper Row, TextLabel Value, Button Left, Button Right) StepperRow(string name, Transform parent, RectF rect, int textIndex,
        float valueWidth = 300)
    {
        var o = Node(name, parent, rect);
        var strip = Row(o);
        var h = rect.Height;
        var right = Arrow("right", o.Transform, new RectF(rect.Width - h - 12, 0, h, h), MenuArt.ArrowRight);
        var value = Label("value", o.Transform, new RectF(rect.Width - h - 12 - valueWidth, 0, valueWidth, h), 28, Ink, TextAlign.MiddleCenter, bold: true);
        var left = Arrow("left", o.Transform, new RectF(rect.Width - 2 * h - 12 - valueWidth, 0, h, h), MenuArt.ArrowLeft);
        Label("label", o.Transform, new RectF(28, 0, rect.Width - 2 * h - valueWidth - 60, h), 28, Ink, TextAlign.MiddleLeft, textIndex);
        var stepper = o.AddComponent<OptionStepper>(s => Lit(s, strip, MenuArt.RowSelected, null));
        o.AddComponent<SelectOnPointer>();
        return (stepper, value, left, right);
    }

    // The arrows are for the pointer; keys and pads step the row itself.
    private Button Arrow(string name, Transform parent, RectF rect, Sprite sprite)
    {
        var o = Node(name, parent, rect);
        o.AddComponent<Image>(i => i.sprite = sprite);
        return o.AddComponent<Button>(b =>
        {
            b.navigationMode = NavigationMode.None;
            b.colors = ColorBlock.Default;
        });
    }

    /// <summary>A level from 0 to 1: name, then a slider the arrows and the pointer move.</summary>
    public Slider SliderRow(string name, Transform parent, RectF rect, int textIndex, float trackWidth = 360)
    {
        var o = Node(name, parent, rect);
        var strip = Row(o);
        var h = rect.Height;
        var track = Node("track", o.Transform, new RectF(rect.Width - trackWidth - 36, h / 2 - 12, trackWidth, 24));
        track.AddComponent<Image>(i => i.sprite = MenuArt.SliderTrack);
        var fillArea = Node("fill_area", track.Transform, new RectF(0, 0, trackWidth, 24));
        var fill = Fill("fill", fillArea.Transform);
        fill.AddComponent<Image>(i =>
        {
            i.sprite = MenuArt.SliderFill;
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            i.raycastTarget = false;
        });
        var handleArea = Node("handle_area", track.Transform, new RectF(0, -12, trackWidth, 48));
        var handle = Node("handle", handleArea.Transform, new RectF(0, 0, 48, 48));
        // The slider anchors the knob at the value across the area's height; it keeps its own width.
        var knob = (RectTransform)handle.Transform;
        knob.pivot = new Vector2(0.5f, 0.5f);
        knob.sizeDelta = new Vector2(48, 0);
        knob.anchoredPosition = Vector2.Zero;
        handle.AddComponent<Image>(i => i.sprite = MenuArt.SliderKnob);
        Label("label", o.Transform, new RectF(28, 0, rect.Width - trackWidth - 90, h), 28, Ink, TextAlign.MiddleLeft, textIndex);
        var slider = o.AddComponent<Slider>(s =>
        {
            Lit(s, strip, MenuArt.RowSelected, null);
            s.fillRect = (RectTransform)fill.Transform;
            s.handleRect = (RectTransform)handle.Transform;
        });
        o.AddComponent<SelectOnPointer>();
        return slider;
    }

    /// <summary>A section title inside a panel.</summary>
    public TextLabel Heading(string name, Transform parent, RectF rect, int textIndex) =>
        Label(name, parent, rect, 30, Red, TextAlign.MiddleLeft, textIndex, bold: true);

    /// <summary>The pinned paper sheet of a screen with its title in the plum ribbon.</summary>
    public SceneObject Panel(string name, Transform parent, int titleIndex)
    {
        var o = Node(name, parent, MenuLayout.Panel);
        o.AddComponent<Image>(i =>
        {
            i.sprite = MenuArt.Panel;
            i.raycastTarget = true; // the sheet takes the pointer, so nothing behind it reacts
        });
        Label("title", o.Transform, MenuLayout.PanelTitle, 40, Cream, TextAlign.MiddleCenter, titleIndex, bold: true);
        return o;
    }

    /// <summary>
    /// Makes a selectable light its strip or button picture while it has the focus (or is pressed). A moving
    /// pointer gives the focus (<see cref="SelectOnPointer"/>), so hovering has no look of its own and only
    /// one control is ever lit.
    /// </summary>
    public static void Lit(Selectable s, Image target, Sprite lit, Sprite? disabled = null)
    {
        s.transition = SelectableTransition.SpriteSwap;
        s.targetGraphic = target;
        s.selectedSprite = lit;
        s.pressedSprite = lit;
        s.disabledSprite = disabled;
    }
}
