/*
 * Builds the achievements page as a template: a counter, a clipped scrolling list with one row per
 * achievement, and a Back button. Rows are placed by hand from a fixed height and gap, and the
 * same two numbers give the list's full height, which the scroll view needs. The rows receive only
 * references to their labels and icons here; AchievementRow and AchievementCounter hold them for
 * filling in later.
 */
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The game's own achievements screen as authored: the count of unlocked ones, then a scrolling list of all
/// 24 with their badge (or the lock), name, what earns them and when they were unlocked. Each row takes the
/// focus, so keys and pads scroll the list as the mouse wheel does.
/// </summary>
public static class AchievementsScreen
{
    /// <summary>
    /// Height and gap together are the row pitch of 108; row 3, for example, starts at 324.
    /// </summary>
    private const float RowHeight = 100;
    private const float RowGap = 8;

    /// <summary>
    /// The caller decides count; with 0 the list is empty and the focus falls to Back.
    /// </summary>
    public static SceneObject Template(MenuContext ctx, int count)
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("Achievements", null);
        var screen = root.AddComponent<MenuScreen>();
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.55f)).raycastTarget = true;
        var panel = kit.Panel("panel", root.Transform, TextIndex.ExtrasAchievements);
        var t = panel.Transform;

        var counterLabel = kit.Label("counter", t, new RectF(1060, 172, 380, 44), 32, MenuKit.Teal, TextAlign.MiddleRight, bold: true);
        counterLabel.SceneObject.AddComponent<AchievementCounter>(c => c.label = counterLabel);
        kit.Picture("counter_badge", t, new RectF(1250, 170, 48, 48), MenuArt.AchievementBadge, preserveAspect: true);

        var view = kit.Node("list_view", t, new RectF(80, 226, 1360, 668));
        // Clips the rows to the view, since the list is usually taller than it.
        view.AddComponent<RectMask2D>();
        view.AddComponent<Image>(i => i.color = Color.Clear); // takes the wheel between the rows
        // With 24 rows the list is 24 x 108 = 2592 high, against a view of 668 that shows about
        // six rows. The last gap stays as a small margin at the bottom.
        var content = kit.Node("list", view.Transform, new RectF(0, 0, 1360, count * (RowHeight + RowGap)));
        var bar = ChapterSelectScreen.ScrollBar(kit, t, new RectF(1454, 226, 22, 668), vertical: true);
        view.AddComponent<ScrollRect>(s =>
        {
            s.content = (RectTransform)content.Transform;
            s.viewport = (RectTransform)view.Transform;
            s.horizontal = false;
            s.vertical = true;
            s.verticalScrollbar = bar;
            // Without inertia the list stops as soon as the scrolling input does.
            s.inertia = false;
        });

        SceneObject? first = null;
        for (var i = 0; i < count; i++)
        {
            var o = kit.Node($"achievement_{i}", content.Transform, new RectF(0, i * (RowHeight + RowGap), 1360, RowHeight));
            var strip = kit.Row(o);
            var dim = o.AddComponent<CanvasGroup>();
            // Badge and lock share the centre (56, 50) in the row, so the row is meant to show one
            // of them at a time.
            var badge = kit.Picture("badge", o.Transform, new RectF(16, 10, 80, 80), MenuArt.AchievementBadge, preserveAspect: true).SceneObject;
            var locked = kit.Picture("lock", o.Transform, new RectF(22, 16, 68, 68), MenuArt.Lock, preserveAspect: true).SceneObject;
            var title = kit.Label("title", o.Transform, new RectF(116, 8, 880, 44), 30, MenuKit.Ink, TextAlign.MiddleLeft, bold: true);
            var description = kit.Label("description", o.Transform, new RectF(116, 52, 880, 38), 24, MenuKit.Faded, TextAlign.MiddleLeft);
            var state = kit.Label("state", o.Transform, new RectF(950, 0, 345, RowHeight), 24, MenuKit.Teal, TextAlign.MiddleRight, bold: true);
            o.AddComponent<AchievementRow>(r =>
            {
                r.title = title;
                r.description = description;
                r.state = state;
                r.unlocked_icon = badge;
                r.locked_icon = locked;
                r.dim = dim;
            });
            // Makes the row focusable without making it a button; focus lights the strip.
            o.AddComponent<Selectable>(s =>
            {
                MenuKit.Lit(s, strip, MenuArt.RowSelected);
            });
            o.AddComponent<SelectOnPointer>();
            // Only the first pass assigns this, so the top row is kept.
            first ??= o;
        }

        var back = kit.Button("back", t, MenuLayout.PanelBack, TextIndex.Back);
        back.onClick.Add(ctx.Navigator, static n => n.Back());
        // A screen without rows still needs something to focus, hence the fallback to Back.
        screen.firstSelected = first ?? back.SceneObject;
        return root;
    }
}
