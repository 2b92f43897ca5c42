using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The extras as authored: the practice arena, and the gallery, photo mode and skins, each either a button
/// (greyed out until the story unlocks the extras, bool flag 153) or, while its scene is not in the build, a
/// greyed card saying it is coming soon.
/// </summary>
public static class ExtrasScreen
{
    /// <summary>Build index of the practice arena.</summary>
    public const int PracticeArena = Battle.PracticeArenaScene.Index;

    /// <summary>The extras: their name and the build index each opens. The credits' card follows them.</summary>
    public static readonly (int Name, int Scene)[] Items =
    [
        (TextIndex.PracticeArena, PracticeArena),
        (TextIndex.ExtrasGallery, Extras.GalleryScene.Index),
        (TextIndex.ExtrasPhotoMode, Extras.PhotoModeScene.Index),
        (TextIndex.ExtrasSkins, Battle.SkinMenuScene.Index),
        (Garden.EndingGarden.TitleText, Garden.EndingsGardenScene.Index),
    ];

    /// <summary>The credits' card, beside the garden's; they are for everyone, so the story's unlock does not grey it.</summary>
    public static readonly RectF CreditsCard = new(830, 680, 480, 110);

    public static SceneObject Template(MenuContext ctx)
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("Extras", null);
        var screen = root.AddComponent<MenuScreen>();
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.55f)).raycastTarget = true;
        var panel = kit.Panel("panel", root.Transform, TextIndex.MenuExtras);
        var t = panel.Transform;

        var notice = kit.Label("requisito", t, new RectF(130, 200, 1300, 90), 32, MenuKit.Red, TextAlign.MiddleCenter, TextIndex.ExtrasLocked,
            wrap: true).SceneObject;
        var buttons = new List<Button>();
        var hints = new List<SceneObject>();
        SceneObject? first = null;
        for (var i = 0; i < Items.Length; i++)
        {
            var (name, scene) = Items[i];
            // Two columns; an odd card out (the garden) sits centred on its own row, unless the credits' card pairs it.
            var alone = i == Items.Length - 1 && i % 2 == 0 && !ctx.World.Scenes.Contains(Extras.CreditsScene.Index);
            var rect = new RectF(alone ? 540 : i % 2 == 0 ? 250 : 830, 320 + i / 2 * 180, 480, 110);
            if (scene < 0 || !ctx.World.Scenes.Contains(scene))
            {
                var soon = kit.Node($"extra_{i + 1}", t, rect);
                soon.AddComponent<Image>(im =>
                {
                    im.sprite = MenuArt.ButtonDisabled;
                    im.raycastTarget = false;
                });
                kit.Label("label", soon.Transform, new RectF(80, 8, 320, 46), 32, MenuKit.Faded, TextAlign.MiddleCenter, name);
                kit.Label("coming_soon", soon.Transform, new RectF(80, 52, 320, 28), 22, MenuKit.Red, TextAlign.MiddleCenter, TextIndex.ComingSoon);
                continue;
            }
            var b = kit.Button($"extra_{i + 1}", t, rect, name);
            var target = b.SceneObject.AddComponent<SceneButton>(s =>
            {
                s.scene = scene;
                s.transitions = ctx.Transitions;
            });
            b.onClick.Add(target, static s => s.Go());
            buttons.Add(b);
            // A greyed button alone is a dead end: under it, what opens it.
            hints.Add(kit.Label($"extra_{i + 1}_hint", t, new RectF(rect.X - 20, rect.Y + rect.Height + 4, rect.Width + 40, 40), 24, MenuKit.Red,
                TextAlign.MiddleCenter, TextIndex.ExtrasUnlockChapter1).SceneObject);
            first ??= b.SceneObject;
        }
        if (ctx.World.Scenes.Contains(Extras.CreditsScene.Index))
        {
            var credits = kit.Button("credits", t, CreditsCard, ExtrasText.Credits);
            var toCredits = credits.SceneObject.AddComponent<SceneButton>(s =>
            {
                s.scene = Extras.CreditsScene.Index;
                s.transitions = ctx.Transitions;
            });
            credits.onClick.Add(toCredits, static s => s.Go());
        }
        root.AddComponent<UI_Extra>(e =>
        {
            e.extras = buttons;
            e.requisito_photo_mode = notice;
            e.locked_hints = hints;
        });

        var back = kit.Button("back", t, MenuLayout.PanelBack, TextIndex.Back);
        back.onClick.Add(ctx.Navigator, static n => n.Back());
        // Greyed-out extras cannot take the focus; the back button then has it.
        screen.firstSelected = back.SceneObject;
        return root;
    }
}
