using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The main menu's "New game" asks first: a paper card over the dimmed menu says what starts again and what
/// is kept, with "No" focused so a stray press changes nothing. "Yes" clears the story's own entries and
/// fades into the first scene.
/// </summary>
public static class NewGameScreen
{
    /// <summary>The paper sheet at the art's 3:2 shape, the ending card's size.</summary>
    public static readonly RectF CardRect = new(480, 220, 960, 640);

    /// <summary>
    /// What a new game forgets: each chapter's answers and each chapter's done flag. A chapter's first scene
    /// clears its own answers again as it starts, so a chapter missing here is still told afresh.
    /// </summary>
    public static int[] StoryFlags { get; } =
    [
        ChapterOne.KeptInvitation, ChapterOne.AcceptedCup,
        .. ChapterCatalogue.Chapters.Where(c => c.DoneFlag >= 0).Select(c => c.DoneFlag),
    ];

    public static SceneObject Template(MenuContext ctx)
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("NewGame", null);
        var screen = root.AddComponent<MenuScreen>();
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.6f)).raycastTarget = true;
        var card = kit.Picture("card", root.Transform, CardRect, MenuArt.Panel).SceneObject;
        card.GetComponent<Image>()!.raycastTarget = true;
        var t = card.Transform;
        kit.Label("title", t, Templates.EndingCardTemplate.RibbonRect, 30, MenuKit.Cream, TextAlign.MiddleCenter, TextIndex.MenuNewGame, bold: true);
        kit.Label("question", t, new RectF(90, 140, 780, 240), 34, MenuKit.Ink, TextAlign.MiddleCenter, TextIndex.NewGameConfirm, wrap: true);

        var restart = root.AddComponent<StoryRestart>(r =>
        {
            r.story_flags = StoryFlags;
            r.transitions = ctx.Transitions;
        });
        var yes = kit.Button("yes", t, new RectF(140, 430, 320, 96), TextIndex.Yes);
        var no = kit.Button("no", t, new RectF(500, 430, 320, 96), TextIndex.No);
        yes.onClick.Add(restart, static r => r.StartNewGame());
        no.onClick.Add(ctx.Navigator, static n => n.Back());
        screen.firstSelected = no.SceneObject;
        return root;
    }
}
