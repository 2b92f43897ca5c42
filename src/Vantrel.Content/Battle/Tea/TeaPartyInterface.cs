using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;

namespace Vantrel.Content.Battle.Tea;

/// <summary>Small helpers for the tea party's interface: placed controls, labels from the tables, bars and buttons.</summary>
internal static class TeaPartyInterface
{
    public static readonly Color Ink = new(0.10f, 0.08f, 0.13f);
    public static readonly Color Cream = new(0.96f, 0.91f, 0.81f);

    public static SceneObject Place(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, parent, ui: true);
        ((RectTransform)o.Transform).Place(Vector2.Zero, centre, size);
        return o;
    }

    public static SceneObject Fill(string name, Transform parent)
    {
        var o = new SceneObject(name, parent, ui: true);
        ((RectTransform)o.Transform).Fill();
        return o;
    }

    public static Image Picture(string name, Transform parent, Vector2 centre, Vector2 size, Sprite? sprite, Color? color = null)
    {
        var img = Place(name, parent, centre, size).AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.color = color ?? Color.White;
            i.raycastTarget = false;
        });
        return img;
    }

    /// <summary>A label; with a table line it is filled from table D2 when the scene starts.</summary>
    public static Text Label(string name, Transform parent, Vector2 centre, Vector2 size, float fontSize, Color color, int line = -1, TextAlign align = TextAlign.MiddleCenter)
    {
        var o = Place(name, parent, centre, size);
        var text = o.AddComponent<Text>(t =>
        {
            t.fontSize = fontSize;
            t.color = color;
            t.alignment = align;
            t.raycastTarget = false;
            // A longer translation is set smaller rather than spilling out of its box.
            t.bestFit = true;
            t.maxSize = fontSize;
            t.minSize = MathF.Min(fontSize, MathF.Max(14f, fontSize * 0.55f));
        });
        if (line >= 0)
            o.AddComponent<TableLabel>(l => l.index = line);
        return text;
    }

    /// <summary>
    /// The title on a panel's plum ribbon, in cream: the ribbon's middle of the 1200x800 sheet (inside its
    /// folded ends) scaled to the panel's size, so the title sits on the ribbon whatever size the panel is.
    /// </summary>
    public static Text RibbonTitle(string name, Transform panel, Vector2 panelSize, int line, float fontSize)
    {
        var centre = new Vector2(panelSize.X * 0.5f, panelSize.Y * (1f - 80f / 800f));
        var size = new Vector2(panelSize.X * 300f / 1200f, panelSize.Y * 50f / 800f);
        return Label(name, panel, centre, size, fontSize, Cream, line);
    }

    /// <summary>A meter in a frame: the fill is drawn first, the frame's rim hides its corners.</summary>
    public static Slider Bar(string name, Transform parent, Vector2 centre, float width, Sprite frame, Color fill, float max)
    {
        var size = new Vector2(width, width * 0.1f);
        var root = Place(name, parent, centre, size);
        var slotInset = new Vector4(72f / 600f, 16f / 60f, 16f / 600f, 16f / 60f);
        var fillObject = new SceneObject("fill", root.Transform, ui: true);
        ((RectTransform)fillObject.Transform).Inset(slotInset.X * size.X, slotInset.Y * size.Y, slotInset.Z * size.X, slotInset.W * size.Y);
        fillObject.AddComponent<Image>(i =>
        {
            i.color = fill;
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            i.raycastTarget = false;
        });
        var frameObject = new SceneObject("frame", root.Transform, ui: true);
        ((RectTransform)frameObject.Transform).Fill();
        frameObject.AddComponent<Image>(i =>
        {
            i.sprite = frame;
            i.raycastTarget = false;
        });
        return root.AddComponent<Slider>(s =>
        {
            s.fillRect = (RectTransform)fillObject.Transform;
            s.interactable = false;
            s.transition = SelectableTransition.None;
            s.navigationMode = NavigationMode.None;
            s.maxValue = max;
        });
    }

    /// <summary>A paper button with a caption from table D2.</summary>
    public static Button Button(string name, Transform parent, Vector2 centre, Vector2 size, int line, float fontSize = 40f)
    {
        var o = Place(name, parent, centre, size);
        var img = o.AddComponent<Image>(i => i.sprite = TeaArt.Button);
        var button = o.AddComponent<Button>(b =>
        {
            b.targetGraphic = img;
            b.transition = SelectableTransition.SpriteSwap;
            b.highlightedSprite = TeaArt.ButtonSelected;
            b.selectedSprite = TeaArt.ButtonSelected;
            b.pressedSprite = TeaArt.ButtonSelected;
            // Greyed while it cannot be used: the breathe button says "not yet" before it is pressed.
            b.disabledSprite = TeaArt.ButtonDisabled;
            b.navigationMode = NavigationMode.Vertical;
        });
        // Inside the paper's curled ends; a caption that does not fit is set smaller instead of running onto them.
        var caption = new SceneObject("caption", o.Transform, ui: true);
        ((RectTransform)caption.Transform).Inset(size.X * 0.14f, size.Y * 0.12f, size.X * 0.14f, size.Y * 0.12f);
        caption.AddComponent<Text>(t =>
        {
            t.fontSize = fontSize;
            t.color = Ink;
            t.alignment = TextAlign.MiddleCenter;
            t.raycastTarget = false;
            t.bestFit = true;
            t.maxSize = fontSize;
            t.minSize = MathF.Min(fontSize, 16f);
        });
        caption.AddComponent<TableLabel>(l => l.index = line);
        return button;
    }

    /// <summary>Whether the player plays on a phone or tablet, where the hint about keys means nothing.</summary>
    public static bool OnTouch() => Game_Manager.instance?.platform is plataforma.android or plataforma.ios;
}
