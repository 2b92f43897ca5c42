using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>
/// On a strip of chapter cards: when the strip is scrolled by the wheel or its bar and the focused card leaves
/// the view, the focus (and so the details under the strip) moves to the card nearest the view's middle. The
/// details then always belong to a card the player can see.
/// </summary>
public sealed class FollowCardInView : Behaviour
{
    public ScrollRect? scroll;
    public BTN_Chapter[] cards = [];

    [NonSerialized] private float lastX = float.NaN;

    protected override void LateUpdate()
    {
        if (scroll?.content is not { } content || scroll.viewport is not { } viewport || EventSystem.current is not { } events)
            return;
        var x = content.anchoredPosition.X;
        if (x == lastX)
            return;
        var first = float.IsNaN(lastX);
        lastX = x;
        if (first)
            return;
        var view = viewport.ScreenRect;
        var focused = events.currentSelectedGameObject;
        BTN_Chapter? nearest = null;
        var best = float.MaxValue;
        foreach (var card in cards)
        {
            if (card is null || !card.IsAlive)
                continue;
            var r = ((RectTransform)card.Transform).ScreenRect;
            if (card.SceneObject == focused && r.X >= view.X - 1 && r.XMax <= view.XMax + 1)
                return;
            var d = MathF.Abs(r.Center.X - view.Center.X);
            if (d < best)
            {
                best = d;
                nearest = card;
            }
        }
        if (nearest is not null && nearest.SceneObject != focused)
            events.SetSelectedGameObject(nearest.SceneObject);
    }
}
