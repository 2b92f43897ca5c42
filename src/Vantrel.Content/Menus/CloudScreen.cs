/*
 * Builds the cloud panel as one object tree and returns its root. The root carries the
 * `PlayGamesMenu` that does the work: the grid buttons only call its methods, and it holds the
 * slip's label as `debug`. The label is therefore made before the menu, and the menu before the
 * buttons.
 */
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The cloud panel as authored: sign-in, the cloud saved game and the keychain copy, the achievements, and a
/// paper slip where the service's messages appear.
/// </summary>
public static class CloudScreen
{
    public static SceneObject Template(MenuContext ctx)
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("CloudSaves", null);
        var screen = root.AddComponent<MenuScreen>();
        // Takes pointer hits, so a click beside the sheet stops here.
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.55f)).raycastTarget = true;
        var panel = kit.Panel("panel", root.Transform, TextIndex.CloudSaves);
        var t = panel.Transform;

        var slip = kit.Node("message", t, new RectF(180, 640, 1200, 200));
        slip.AddComponent<Image>(i =>
        {
            i.sprite = MenuArt.Row;
            i.raycastTarget = false;
        });
        var debug = kit.Label("debug", slip.Transform, new RectF(40, 20, 1120, 160), 34, MenuKit.Ink, TextAlign.MiddleCenter, bold: true, wrap: true);
        var menu = root.AddComponent<PlayGamesMenu>(m => m.debug = debug);

        (int Text, Action<PlayGamesMenu> Call)[] buttons =
        [
            (TextIndex.CloudSave, static m => m.SaveData()),
            (TextIndex.CloudLoad, static m => m.LoadData()),
            (TextIndex.KeychainSave, static m => m.SaveDataICloud()),
            (TextIndex.KeychainLoad, static m => m.LoadDataICloud()),
            (TextIndex.SignIn, static m => m.LogIn()),
            (TextIndex.ExtrasAchievements, static m => m.ShowAchievements()),
        ];
        SceneObject? first = null;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Integer division gives the row and the remainder the column: i = 3 lands at x 830, y
            // 190 + 1 * 140 = 330. The third row ends at 580, above the slip at 640; a fourth
            // would run into it.
            var rect = new RectF(i % 2 == 0 ? 190 : 830, 190 + i / 2 * 140, 540, 110);
            var b = kit.Button($"button_{i + 1}", t, rect, buttons[i].Text, textSize: 32);
            // The static lambdas capture nothing, so the menu is passed along as their argument.
            b.onClick.Add(menu, buttons[i].Call);
            // Keeps the first button made, cloud save, for the opening focus.
            first ??= b.SceneObject;
        }

        var back = kit.Button("back", t, MenuLayout.PanelBack, TextIndex.Back);
        back.onClick.Add(ctx.Navigator, static n => n.Back());
        screen.firstSelected = first;
        return root;
    }
}
