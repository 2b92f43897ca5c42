using System.Numerics;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Scenes;

/// <summary>
/// A still of a story scene (the lantern lane, Tavione, a line in the dialogue box) under chosen screen
/// filters and screen effects, for judging the looks: <c>--scene 901</c> shows it through the VHS filter.
/// Development only: these scenes switch the looks on directly, without the game manager or the record, and
/// touch no saved data. The numbers are far from the story's scenes.
/// </summary>
public static class LookDemoScene
{
    public const int First = 900;

    /// <summary>The demos by build index: which filters, and whether the screen effects are on.</summary>
    public static readonly (int Index, string Name, string[] Filters, bool ScreenEffects)[] Demos =
    [
        (900, "look: plain", [], false),
        (901, "look: vhs", ["vhs"], false),
        (902, "look: pink", ["pink"], false),
        (903, "look: purple", ["purple"], false),
        (904, "look: noise", ["noise"], false),
        (905, "look: scanlines", ["scanlines"], false),
        (906, "look: every filter", ["vhs", "pink", "noise", "scanlines"], false),
        (907, "look: screen effects", [], true),
        (908, "look: screen effects and vhs", ["vhs", "scanlines"], true),
    ];

    public static bool IsDemo(int buildIndex) => buildIndex >= First && buildIndex < First + Demos.Length;

    public static void Build(World world)
    {
        var demo = Demos[world.ActiveSceneIndex - First];

        var filters = FilterCanvasTemplate.Spawn();
        foreach (var e in filters.effects)
            e.obj!.SetActive(demo.Filters.Contains(e.obj.Name));

        var camera = InterfaceCameraTemplate.Spawn();
        camera.ppl!.Enabled = demo.ScreenEffects;
        camera.ppla!.Enabled = demo.ScreenEffects;
        TransitionTemplate.Spawn(notActiveIn: true);

        Still();
    }

    private static void Still()
    {
        var canvasObject = new SceneObject("Canvas", null, ui: true);
        canvasObject.AddComponent<Canvas>();
        Picture(canvasObject, "background", "art/story/backgrounds/walk_to_party.svg", new RectF(0, 0, 1920, 1080));
        Picture(canvasObject, "tavione", "art/story/characters/tavione_worried.svg", new RectF(1120, 120, 720, 880));
        var box = Picture(canvasObject, "dialogue_box", "art/ui/dialogue_box.svg", new RectF(110, 760, 1700, 300));
        var plate = Picture(canvasObject, "name_plate", "art/ui/name_plate.svg", new RectF(150, 700, 420, 80));
        Label(plate, "name", "Tavione", new RectF(50, 10, 320, 60), 38, new Color(0.96f, 0.91f, 0.81f), TextAlign.MiddleCenter);
        Label(box, "line", "The lanterns are humming. Somebody at the end of the lane is laughing... or crying.",
            new RectF(70, 60, 1500, 180), 44, Color.FromBytes(0x2a, 0x20, 0x35), TextAlign.UpperLeft);
    }

    private static SceneObject Picture(SceneObject parent, string name, string art, RectF screen)
    {
        var o = Place(parent, name, screen);
        o.AddComponent<Image>(i => i.sprite = Sprite.FromArt(art, (int)screen.Width, (int)screen.Height));
        return o;
    }

    private static void Label(SceneObject parent, string name, string text, RectF rect, float size, Color color, TextAlign align)
    {
        var o = Place(parent, name, rect);
        o.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = size;
            t.color = color;
            t.alignment = align;
        });
    }

    // Placed by the rectangle as seen on screen: from the parent's top-left, y down.
    private static SceneObject Place(SceneObject parent, string name, RectF screen)
    {
        var o = new SceneObject(name, parent.Transform, ui: true);
        ((RectTransform)o.Transform).Place(new Vector2(0, 1), new Vector2(screen.X, -screen.Y), screen.Size, new Vector2(0, 1));
        return o;
    }
}
