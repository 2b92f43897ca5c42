using Vantrel.Content.Menus;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Content.Saving;

/// <summary>
/// The notices about kept files as authored: a paper panel at the top centre of the screen (heading in red,
/// the copy's place or the reason, what happens now), and a foot line over the menus while nothing can be
/// saved. Over every menu and the achievement notice.
/// </summary>
public static class SaveNoticeTemplate
{
    /// <summary>Above the achievement notice, which may queue behind it.</summary>
    public const int NoticeOrder = 510;

    /// <summary>The scenes where the "cannot be saved" line stays: title card, main menu, first start.</summary>
    public static readonly int[] MenuScenes = [Scenes.TitleScene.Index, Scenes.MainMenuScene.Index, Scenes.FirstRunScene.Index];

    private static readonly Lazy<SceneObject> Prototype = new(Build);

    public static SceneObject Template => Prototype.Value;

    /// <summary>Creates the notices in the running scene; the first stays for the whole run.</summary>
    public static SaveNotice Spawn() => World.Current.Instantiate(Template).GetComponentInChildren<SaveNotice>()!;

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("SaveNotice");
        var kit = new MenuKit(template: true);

        var canvasObject = SceneObject.CreateTemplate("save_notice_canvas", root.Transform, ui: true);
        canvasObject.AddComponent<Canvas>(c => c.sortingOrder = NoticeOrder);

        var strip = kit.Node("strip", canvasObject.Transform, new RectF(400, 24, 1120, 236));
        var group = strip.AddComponent<CanvasGroup>(g => g.alpha = 0f);
        strip.AddComponent<Image>(i =>
        {
            i.sprite = MenuArt.Panel;
            i.raycastTarget = false;
        });
        var title = kit.Label("title", strip.Transform, new RectF(70, 38, 980, 46), 34, MenuKit.Red, TextAlign.MiddleCenter, bold: true);
        var heading = kit.Label("copy_heading", strip.Transform, new RectF(70, 88, 980, 30), 26, MenuKit.Faded, TextAlign.MiddleCenter);
        var detail = kit.Label("detail", strip.Transform, new RectF(70, 118, 980, 40), 24, MenuKit.Ink, TextAlign.MiddleCenter, wrap: true);
        var outcome = kit.Label("outcome", strip.Transform, new RectF(70, 164, 980, 44), 28, MenuKit.Ink, TextAlign.MiddleCenter, bold: true, wrap: true);

        var foot = kit.Node("cannot_save", canvasObject.Transform, new RectF(240, 1008, 1440, 68));
        var footGroup = foot.AddComponent<CanvasGroup>(g => g.alpha = 0f);
        foot.AddComponent<Image>(i =>
        {
            i.sprite = MenuArt.ButtonDisabled;
            i.raycastTarget = false;
        });
        var footText = kit.Label("cannot_save_text", foot.Transform, new RectF(60, 6, 1320, 56), 20, MenuKit.Red, TextAlign.MiddleCenter, bold: true, wrap: true);

        canvasObject.AddComponent<SaveNotice>(n =>
        {
            n.title = title;
            n.detail_heading = heading;
            n.detail = detail;
            n.outcome = outcome;
            n.group = group;
            n.cannot_save = footText;
            n.cannot_save_group = footGroup;
            n.menu_scenes = MenuScenes;
        });
        return root;
    }
}
