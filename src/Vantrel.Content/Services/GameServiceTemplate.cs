using Vantrel.Content.Menus;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Services;

namespace Vantrel.Content.Services;

/// <summary>
/// The game-service manager as authored: the achievement list, and the unlock notice on a canvas of its own
/// above every scene's menus: a lit paper strip at the top right of the screen with the badge, "Achievement
/// unlocked" and the achievement's name.
/// </summary>
public static class GameServiceTemplate
{
    /// <summary>The notice lies over every menu and the pause panel.</summary>
    public const int NoticeOrder = 500;

    private static readonly Lazy<SceneObject> Prototype = new(Build);

    public static SceneObject Template => Prototype.Value;

    /// <summary>Creates the manager in the running scene; the first stays for the whole run, later ones remove themselves.</summary>
    public static PlayGames_Manager Spawn() => World.Current.Instantiate(Template).GetComponent<PlayGames_Manager>()!;

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("PlayGames_Manager");
        var kit = new MenuKit(template: true);

        var canvasObject = SceneObject.CreateTemplate("notice_canvas", root.Transform, ui: true);
        canvasObject.AddComponent<Canvas>(c => c.sortingOrder = NoticeOrder);
        var group = canvasObject.AddComponent<CanvasGroup>(g =>
        {
            g.blocksRaycasts = false;
            g.interactable = false;
        });
        // Top right, clear of the screens' title ribbons.
        var strip = kit.Node("strip", canvasObject.Transform, new RectF(1290, 24, 610, 130));
        strip.AddComponent<Image>(i =>
        {
            i.sprite = MenuArt.ButtonSelected;
            i.raycastTarget = false;
        });
        kit.Picture("badge", strip.Transform, new RectF(74, 18, 94, 94), MenuArt.AchievementBadge, preserveAspect: true);
        var title = kit.Label("title", strip.Transform, new RectF(180, 22, 366, 36), 26, MenuKit.Red, TextAlign.MiddleLeft, bold: true);
        var name = kit.Label("name", strip.Transform, new RectF(180, 58, 366, 50), 38, MenuKit.Ink, TextAlign.MiddleLeft, bold: true);
        var notice = canvasObject.AddComponent<AchievementNotice>(n =>
        {
            n.title = title;
            n.achievement_name = name;
            n.group = group;
            n.strip = (RectTransform)strip.Transform;
        });

        root.AddComponent<PlayGames_Manager>(m =>
        {
            m.logros = AchievementCatalogue.Logros();
            m.notice = notice;
        });
        return root;
    }
}
