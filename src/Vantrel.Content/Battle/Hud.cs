using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;

namespace Vantrel.Content.Battle;

/// <summary>
/// Small helpers for laying out interface objects by their rectangle as a screenshot shows it: x and y from
/// the parent's top-left corner, y down, in canvas units (reference pixels on a 1920x1080 canvas).
/// </summary>
public static class Hud
{
    public static readonly Color Ink = Color.FromBytes(0x2a, 0x20, 0x35);
    public static readonly Color Paper = Color.FromBytes(0xf4, 0xe9, 0xcf);

    public static readonly Sprite Button = Sprite.FromArt("art/ui/button.svg", 520, 110);
    public static readonly Sprite ButtonSelected = Sprite.FromArt("art/ui/button_selected.svg", 520, 110);
    public static readonly Sprite Panel = Sprite.FromArt("art/ui/panel.svg", 1200, 800);
    public static readonly Sprite Lock = Sprite.FromArt("art/ui/lock.svg", 128, 128);

    /// <summary>A screen-overlay canvas with its own drawing order.</summary>
    public static SceneObject Canvas(string name, int order)
    {
        var o = new SceneObject(name, null, ui: true);
        o.AddComponent<Canvas>(c => c.sortingOrder = order);
        return o;
    }

    /// <summary>An object whose rectangle covers <paramref name="box"/> inside its parent.</summary>
    public static SceneObject At(string name, Transform parent, RectF box)
    {
        var o = new SceneObject(name, parent, ui: true);
        ((RectTransform)o.Transform).Place(new Vector2(0, 1), new Vector2(box.X, -box.Y), box.Size, new Vector2(0, 1));
        return o;
    }

    /// <summary>An object that fills its parent (less the margins).</summary>
    public static SceneObject Fill(string name, Transform parent, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var o = new SceneObject(name, parent, ui: true);
        ((RectTransform)o.Transform).Inset(left, bottom, right, top);
        return o;
    }

    public static Image Picture(string name, Transform parent, RectF box, Sprite? sprite, Color? color = null, bool raycast = false)
    {
        var o = At(name, parent, box);
        return o.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.color = color ?? Color.White;
            i.preserveAspect = sprite is not null;
            i.raycastTarget = raycast;
        });
    }

    public static Text Label(string name, Transform parent, RectF box, int textIndex, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var o = At(name, parent, box);
        var t = o.AddComponent<Text>(x =>
        {
            x.fontSize = size;
            x.color = color;
            x.alignment = align;
            x.raycastTarget = false;
            x.bestFit = true;
            x.minSize = size * 0.5f;
            x.maxSize = size;
        });
        if (textIndex >= 0)
            o.AddComponent<TableLabel>(l =>
            {
                l.label = t;
                l.index = textIndex;
            });
        return t;
    }

    /// <summary>A paper button with a caption from table D2; lit while selected or hovered.</summary>
    public static Button PaperButton(string name, Transform parent, RectF box, int textIndex, float fontSize = 40f)
    {
        var o = At(name, parent, box);
        var image = o.AddComponent<Image>(i => i.sprite = Button);
        var b = o.AddComponent<Button>(x =>
        {
            x.targetGraphic = image;
            x.transition = SelectableTransition.SpriteSwap;
            x.highlightedSprite = ButtonSelected;
            x.selectedSprite = ButtonSelected;
            x.pressedSprite = ButtonSelected;
        });
        Label("caption", o.Transform, new RectF(box.Width * 0.17f, 0, box.Width * 0.66f, box.Height), textIndex, fontSize, Ink);
        return b;
    }
}
