using System.Numerics;
using Vantrel.Content.Battle;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Minigames;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Menus.Garden;

/// <summary>
/// Scene 95, the endings garden of the extras: one flower per ending in three beds of ten, black with its
/// number once the ending is reached and white without one until then. Focusing a flower (pointer, keys or
/// pad) writes its title, or the hint of where to find it, on the line below; the count of endings found
/// stands under the title.
/// </summary>
public static class EndingsGardenScene
{
    public const int Index = 95;

    public const int Columns = 10;

    private const float Cell = 160;
    private const float FlowerSize = 128;

    private static readonly Sprite Flower = Sprite.FromArt("art/ui/ending_flower.svg", 256, 256);

    public static void Build(World world)
    {
        if (!SceneGuard.Add())
            return;
        var presentation = ScenePresentation.Add(background: Color.FromBytes(0x1b, 0x17, 0x33));
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = Audio.MusicCatalogue.Ending);

        var canvas = Hud.Canvas("Endings garden", 10);
        var c = canvas.Transform;
        Hud.Picture("Garden", c, new RectF(0, 0, 1920, 1080), StoryArt.Background("endings_garden"));
        Hud.Label("Title", c, new RectF(460, 36, 1000, 90), EndingGarden.TitleText, 60f, Hud.Paper);
        // Two big paper flowers either side of the title, one handed its picture, one finding its own.
        var left = Hud.Picture("Title flower left", c, new RectF(330, 30, 110, 110), Flower, Color.FromBytes(0xd9, 0xc3, 0xe6));
        canvas.AddComponent<RotateFlower>(r =>
        {
            r.flower_sprite = left;
            r.speed_rotation = 8f;
        });
        CentrePivot(left);
        var right = Hud.Picture("Title flower right", c, new RectF(1480, 30, 110, 110), Flower, Color.FromBytes(0xf0, 0xd6, 0xdc));
        CentrePivot(right);
        right.SceneObject.AddComponent<RotateSprite>(r => r.speed_rotation = -8f);
        var count = Hud.Label("Count", c, new RectF(560, 122, 800, 50), -1, 32f, Hud.Paper);
        // The hook is wired as the component is made, so its first enabling already writes the count.
        canvas.AddComponent<OnEnableHook>(h => h.onEnable.Add(presentation.Actions, count, static (a, l) => a.SetEndingsText(l)));

        var captionBack = Hud.Picture("Caption back", c, new RectF(260, 818, 1400, 96), null, Color.FromBytes(0x14, 0x0f, 0x24).WithAlpha(0.72f));
        var caption = Hud.Label("Caption", captionBack.Transform, new RectF(30, 6, 1340, 84), -1, 34f, Hud.Paper);
        var captions = canvas.AddComponent<EndingCaption>(e => e.label = caption);

        Button? first = null;
        for (var i = 0; i < EndingGarden.Flags.Length; i++)
        {
            var b = FlowerButton(c, i, captions);
            first ??= b;
        }

        var back = Hud.PaperButton("Back", c, new RectF(735, 948, 450, 96), Game.Story.TextIndex.Back, 36f);
        var toMenu = back.SceneObject.AddComponent<SceneButton>(s =>
        {
            s.scene = MainMenuScene.Index;
            s.transitions = presentation.Transitions;
        });
        back.onClick.Add(toMenu, static s => s.Go());
        new SceneObject("EventSystem").AddComponent<EventSystem>(e => e.firstSelectedGameObject = first!.SceneObject);
    }

    private static Button FlowerButton(Transform canvas, int i, EndingCaption captions)
    {
        var number = i + 1;
        var x = 160 + i % Columns * Cell;
        var y = 196 + i / Columns * 206;
        var cell = Hud.At($"Ending {number}", canvas, new RectF(x, y, Cell, 190));
        // A soft ring behind the flower that lights only while it has the focus.
        var ring = Hud.Picture("Ring", cell.Transform, new RectF(4, 4, 152, 152), Flower, Color.White, raycast: true);
        var picture = Hud.Picture("Flower", cell.Transform, new RectF(16, 16, FlowerSize, FlowerSize), Flower);
        CentrePivot(picture);
        var label = Hud.Label("Number", cell.Transform, new RectF(40, 50, 80, 60), -1, 40f, Hud.Paper);
        label.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Hud.Picture("Stem", cell.Transform, new RectF(76, 150, 8, 40), null, Color.FromBytes(0x2f, 0x4a, 0x3c));

        var flower = cell.AddComponent<EndingFlower>(f =>
        {
            f.number = label;
            f.flower_sprite = picture;
            f.index_ending = EndingGarden.Flags[i];
        });
        cell.AddComponent<EndingTexts>(t =>
        {
            t.title = EndingGarden.Title(number);
            t.hint = EndingGarden.Hint(number);
        });
        var button = cell.AddComponent<Button>(b =>
        {
            b.targetGraphic = ring;
            b.transition = SelectableTransition.ColorTint;
            var lit = Color.FromBytes(0xff, 0xe2, 0xa3).WithAlpha(0.55f);
            b.colors = ColorBlock.Default with
            {
                normalColor = Color.White.WithAlpha(0f),
                highlightedColor = lit,
                selectedColor = lit,
                pressedColor = lit,
            };
        });
        cell.AddComponent<OnSelectHook>().onSelect.Add(captions, flower, static (c, f) => c.Show(f));
        cell.AddComponent<SelectOnPointer>();
        return button;
    }

    // Turned about its middle, so a flower spins in place instead of swinging round its corner.
    private static void CentrePivot(Image picture)
    {
        var t = (RectTransform)picture.Transform;
        var size = t.sizeDelta;
        t.Place(new Vector2(0, 1), new Vector2(t.anchoredPosition.X + size.X / 2, t.anchoredPosition.Y - size.Y / 2), size, new Vector2(0.5f, 0.5f));
    }
}
