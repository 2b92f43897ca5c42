using Vantrel.Content.Menus;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Templates;

/// <summary>
/// The card that closes an ending or a chapter, as authored: the scene sinks under a dark veil and a paper
/// card rises with the ending's flower (or the chapter's badge), the line "Ending n/30" (or "Chapter
/// complete") on its ribbon and the title in ink, and at its foot, once a press may go on, the hint. It sits above
/// every scene's own canvases, below the fades, so the fade out covers it.
/// </summary>
public static class EndingCardTemplate
{
    /// <summary>The paper sheet at the art's own 3:2 shape, so its ribbon and corners keep their look.</summary>
    public static readonly RectF CardRect = new(480, 190, 960, 640);

    /// <summary>The ribbon's inside, between its folded ends, in the card's space.</summary>
    public static readonly RectF RibbonRect = new(372, 40, 216, 48);

    /// <summary>The effect played as the card appears (the battle's win chime).</summary>
    public const int Chime = 16;

    private static readonly Lazy<SceneObject> Prototype = new(Build);

    /// <summary>The template (never run, only copied by <see cref="EndingCard.Open"/>).</summary>
    public static SceneObject Template => Prototype.Value;

    /// <summary>The flower of each of the thirty endings, in the order of the ending flags.</summary>
    public static IReadOnlyList<Sprite> Flowers { get; } =
        [.. Enumerable.Range(1, FlagIndex.Endings.Length).Select(n => Sprite.FromArt($"art/endings/flower_{n:00}.svg", 256, 256))];

    private static SceneObject Build()
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("EndingCard", null);
        root.AddComponent<Canvas>(c => c.sortingOrder = 50);
        var fade = root.AddComponent<CanvasGroup>(g => g.alpha = 0f);

        // The veil takes every click, so nothing of the scene below reacts while the card is up.
        kit.Picture("veil", root.Transform, new RectF(0, 0, 1920, 1080), null, TransitionInk.WithAlpha(0.82f)).raycastTarget = true;
        var card = kit.Picture("card", root.Transform, CardRect, MenuArt.Panel).SceneObject;
        var t = card.Transform;
        var heading = kit.Label("heading", t, RibbonRect, 30, MenuKit.Cream, TextAlign.MiddleCenter, bold: true);
        var picture = kit.Picture("flower", t, new RectF(365, 104, 230, 230), null, preserveAspect: true);
        var title = kit.Label("title", t, new RectF(90, 346, 780, 150), 60, MenuKit.Ink, TextAlign.MiddleCenter, bold: true, wrap: true);
        var hint = kit.Label("hint", t, new RectF(90, 510, 780, 44), 26, MenuKit.Faded, TextAlign.MiddleCenter, TextIndex.PressToContinue).SceneObject;
        hint.SetActive(false);

        root.AddComponent<EndingCard>(e =>
        {
            e.heading = heading;
            e.title = title;
            e.picture = picture;
            e.hint = hint;
            e.fade = fade;
            e.flowers = [.. Flowers];
            e.effect = Chime;
        });
        return root;
    }

    private static readonly Color TransitionInk = Presentation.TransitionTemplate.Ink;
}
