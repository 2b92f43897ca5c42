using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Menus;

/// <summary>
/// The chapter select as authored: the play time and the difficulty at the top, the seven districts as
/// cards in a strip that scrolls sideways (its scroll bar is the one the screen remembers), and below it the
/// episodes of the chosen district. Focusing a card shows its episodes; an episode button fades into its scene.
/// </summary>
public static class ChapterSelectScreen
{
    private const float CardWidth = 220;
    private const float CardGap = 20;

    public static SceneObject Template(MenuContext ctx)
    {
        var kit = new MenuKit(template: true);
        var root = kit.Fill("ChapterSelect", null);
        var screen = root.AddComponent<MenuScreen>();
        kit.Picture("dim", root.Transform, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.55f)).raycastTarget = true;
        var panel = kit.Panel("panel", root.Transform, TextIndex.ChapterSelect);
        var t = panel.Transform;

        var playtime = kit.Label("playtime", t, new RectF(90, 176, 640, 44), 30, MenuKit.Ink, TextAlign.MiddleLeft, bold: true);
        kit.Label("difficulty_title", t, new RectF(880, 176, 380, 44), 28, MenuKit.Faded, TextAlign.MiddleRight, TextIndex.Difficulty);
        var difficulty = kit.Label("difficulty", t, new RectF(1276, 176, 200, 44), 30, MenuKit.Teal, TextAlign.MiddleLeft, bold: true);
        // The endings found, "n/30", between the play time and the difficulty; counted afresh each time the screen opens.
        var endings = kit.Label("endings", t, new RectF(500, 176, 460, 44), 28, MenuKit.Plum, TextAlign.MiddleCenter, bold: true);
        root.AddComponent<OnEnableHook>().onEnable.Add(ctx.Actions, endings, static (a, l) => a.SetEndingsText((Text)l));

        // The strip of districts, inside the sheet's inner frame (x 65-1477) so no card runs under it.
        var view = kit.Node("chapters_view", t, new RectF(96, 230, 1368, 312));
        view.AddComponent<RectMask2D>();
        // Clear, but hit by the pointer: the wheel scrolls the strip between and below the cards too.
        view.AddComponent<Image>(i => i.color = Color.White.WithAlpha(0f));
        var chapters = ChapterCatalogue.Chapters;
        var contentWidth = chapters.Count * CardWidth + (chapters.Count - 1) * CardGap + 20;
        var content = kit.Node("chapter_strip", view.Transform, new RectF(0, 0, contentWidth, 312));
        var bar = ScrollBar(kit, t, new RectF(96, 552, 1368, 26));
        var scroll = view.AddComponent<ScrollRect>(s =>
        {
            s.content = (RectTransform)content.Transform;
            s.viewport = (RectTransform)view.Transform;
            s.horizontal = true;
            s.vertical = false;
            s.horizontalScrollbar = bar;
            s.inertia = false;
        });

        var groups = kit.Node("episodes", t, new RectF(80, 592, 1400, 300));
        var cards = new BTN_Chapter[chapters.Count];
        var selector = root.AddComponent<UI_SelectorLevel>(s =>
        {
            s.playtime = playtime;
            s.dificult = difficulty;
            s.sbar = bar;
            s.episodes = cards;
        });
        for (var i = 0; i < chapters.Count; i++)
            cards[i] = Card(kit, ctx, content.Transform, groups.Transform, selector, chapters[i], i);
        view.AddComponent<FollowCardInView>(f =>
        {
            f.scroll = scroll;
            f.cards = cards;
        });

        var back = kit.Button("back", t, MenuLayout.PanelBack, TextIndex.Back);
        back.onClick.Add(ctx.Navigator, static n => n.Back());
        screen.firstSelected = cards[0].SceneObject;
        return root;
    }

    /// <summary>
    /// A scroll bar that reads as one: a rounded groove and a red tab with grip lines that slides in it, both
    /// sliced so their round ends keep their shape at any length.
    /// </summary>
    public static Scrollbar ScrollBar(MenuKit kit, Transform parent, RectF rect, bool vertical = false)
    {
        var o = kit.Node("scrollbar", parent, rect);
        var thickness = vertical ? rect.Width : rect.Height;
        // The art lies on its side; a standing bar keeps the plain groove and tab.
        o.AddComponent<Image>(i =>
        {
            if (vertical)
                i.color = MenuKit.Ink.WithAlpha(0.35f);
            else
                Rounded(i, MenuArt.ScrollTrack, thickness);
        });
        var area = kit.Fill("sliding_area", o.Transform);
        var handle = kit.Fill("handle", area.Transform);
        var handleImage = handle.AddComponent<Image>(i =>
        {
            if (vertical)
                i.color = MenuKit.Red;
            else
                Rounded(i, MenuArt.ScrollHandle, thickness);
        });
        if (!vertical)
        {
            // The grip stays its own size in the tab's middle (stretched with the tab it would smear into dashes).
            var grip = kit.Node("grip", handle.Transform, new RectF(0, 0, 1, 1));
            ((RectTransform)grip.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(thickness * 1.6f, thickness * 0.8f));
            grip.AddComponent<Image>(i =>
            {
                i.sprite = MenuArt.ScrollGrip;
                i.raycastTarget = false;
            });
        }
        return o.AddComponent<Scrollbar>(s =>
        {
            s.handleRect = (RectTransform)handle.Transform;
            s.direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
            s.targetGraphic = handleImage;
            s.transition = SelectableTransition.ColorTint;
            s.navigationMode = NavigationMode.None; // the cards scroll it when they take the focus
        });
    }

    private static void Rounded(Image i, Sprite sprite, float thickness)
    {
        i.sprite = sprite;
        i.type = ImageType.Sliced;
        // The round ends are 16 of the art's 32 pixels high: kept at the bar's height, whatever its length.
        i.border = new Vector4(16, 0, 16, 0);
        i.pixelsPerUnitMultiplier = 32f / thickness;
    }

    private static BTN_Chapter Card(MenuKit kit, MenuContext ctx, Transform strip, Transform groups, UI_SelectorLevel selector,
        ChapterCatalogue.Chapter chapter, int i)
    {
        var playable = chapter.Episodes.Any(e => ctx.World.Scenes.Contains(e.Scene));
        var o = kit.Node($"chapter_{i + 1}", strip, new RectF(10 + i * (CardWidth + CardGap), 6, CardWidth, 280));
        var image = o.AddComponent<Image>(im => im.sprite = MenuArt.Card);
        kit.Picture("icon", o.Transform, new RectF(30, 20, 160, 160), chapter.Icon, playable ? null : new Color(0.78f, 0.74f, 0.72f), true);
        kit.Label("name", o.Transform, new RectF(16, 180, 188, 50), 26, MenuKit.Ink, TextAlign.MiddleCenter, chapter.Name, bold: true, wrap: true);
        if (!playable)
        {
            kit.Picture("lock", o.Transform, new RectF(136, 118, 64, 64), MenuArt.Lock, preserveAspect: true);
            kit.Label("coming_soon", o.Transform, new RectF(16, 228, 188, 26), 20, MenuKit.Red, TextAlign.MiddleCenter, TextIndex.ComingSoon);
        }
        if (chapter.Fear is { } boss)
            BossMedal(kit, o.Transform, boss);
        if (chapter.DoneFlag >= 0)
            DoneSeal(kit, o.Transform, chapter.DoneFlag);
        var mark = kit.Picture("selected_mark", o.Transform, new RectF(90, 262, 40, 40), MenuArt.Pointer, preserveAspect: true).SceneObject;

        var group = Group(kit, ctx, groups, chapter, i, playable);
        var card = o.AddComponent<BTN_Chapter>(c =>
        {
            c.group = group;
            c.selected_mark = mark;
        });
        var button = o.AddComponent<Button>(b =>
        {
            MenuKit.Lit(b, image, MenuArt.CardSelected);
        });
        button.onClick.Add(card, static c => c.GetComponentInParent<UI_SelectorLevel>()?.SetEpisodeGroup(c));
        o.AddComponent<SelectOnPointer>();
        // Moving along the strip shows each district's episodes as it is reached.
        o.AddComponent<OnSelectHook>().onSelect.Add(card, static c => c.GetComponentInParent<UI_SelectorLevel>()?.SetEpisodeGroup(c));
        var first = i == 0;
        group.SetActive(first);
        mark.SetActive(first);
        return card;
    }

    /// <summary>
    /// The mark of a chapter played to its good end: a seal stuck on the badge's top-left edge, and the word at
    /// the card's foot, where an unwritten chapter says "coming soon".
    /// </summary>
    private static void DoneSeal(MenuKit kit, Transform card, int doneFlag)
    {
        var mark = kit.Node("done_mark", card, new RectF(0, 0, CardWidth, 280));
        kit.Picture("seal", mark.Transform, new RectF(8, 6, 64, 64), MenuArt.ChapterDone, preserveAspect: true);
        kit.Label("done_label", mark.Transform, new RectF(16, 230, 188, 28), 21, MenuKit.Teal, TextAlign.MiddleCenter, TextIndex.ChapterDoneMark, bold: true);
        mark.AddComponent<FlagMark>(m => m.flag = doneFlag);
    }

    /// <summary>The beaten boss in the card's corner with the medal of the hardest difficulty won (hidden until then).</summary>
    private static void BossMedal(MenuKit kit, Transform card, ChapterCatalogue.Boss boss)
    {
        var holder = kit.Node("boss_icon", card, new RectF(138, 14, 76, 110));
        // Built inactive so the icon reads the flags only once its pieces are in place.
        holder.SetActive(false);
        var picture = kit.Picture("boss", holder.Transform, new RectF(0, 0, 76, 92), boss.Picture, preserveAspect: true);
        var medal = kit.Picture("medal", holder.Transform, new RectF(30, 60, 46, 46), MenuArt.Medal, preserveAspect: true).SceneObject;
        holder.AddComponent<Vantrel.Game.Battle.enemy_icon>(e =>
        {
            e.enemy_img = picture;
            e.heart = medal;
            e.index_easy = boss.BeatenEasy;
            e.index_normal = boss.BeatenNormal;
            e.index_hard = boss.BeatenHard;
        });
        holder.SetActive(true);
    }

    private static SceneObject Group(MenuKit kit, MenuContext ctx, Transform parent, ChapterCatalogue.Chapter chapter, int i, bool playable)
    {
        var g = kit.Node($"group_{i + 1}", parent, new RectF(0, 0, 1400, 300));
        kit.Label("title", g.Transform, new RectF(0, 0, 1400, 60), 42, MenuKit.Plum, TextAlign.MiddleCenter, chapter.Name, bold: true);
        if (!playable)
        {
            kit.Picture("lock", g.Transform, new RectF(652, 80, 96, 96), MenuArt.Lock, preserveAspect: true);
            kit.Label("coming_soon", g.Transform, new RectF(0, 186, 1400, 50), 34, MenuKit.Faded, TextAlign.MiddleCenter, TextIndex.ComingSoon);
            return g;
        }
        var episodes = chapter.Episodes;
        const float w = 420, gap = 30;
        // A row that centres whatever episodes are present, so a hidden one leaves no gap.
        var row = kit.Node("episode_row", g.Transform, new RectF(0, 90, 1400, 100));
        row.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.spacing = gap;
            h.childAlignment = TextAlign.MiddleCenter;
            h.childControlWidth = false;
            h.childControlHeight = false;
        });
        for (var k = 0; k < episodes.Count; k++)
        {
            var e = episodes[k];
            var rect = new RectF(0, 0, w, 100);
            if (!ctx.World.Scenes.Contains(e.Scene))
            {
                // Not written yet: a greyed card saying so, never a button that leads nowhere.
                var soon = kit.Node($"episode_{k + 1}", row.Transform, rect);
                soon.AddComponent<Image>(im =>
                {
                    im.sprite = MenuArt.ButtonDisabled;
                    im.raycastTarget = false;
                });
                kit.Label("label", soon.Transform, new RectF(70, 8, w - 140, 44), 30, MenuKit.Faded, TextAlign.MiddleCenter, e.Name);
                kit.Label("coming_soon", soon.Transform, new RectF(70, 50, w - 140, 28), 22, MenuKit.Red, TextAlign.MiddleCenter, TextIndex.ComingSoon);
                continue;
            }
            var button = kit.Button($"episode_{k + 1}", row.Transform, rect, e.Name, textSize: 32);
            button.SceneObject.AddComponent<EpisodeBTN>(b => b.index_event = e.UnlockFlag);
            var target = button.SceneObject.AddComponent<SceneButton>(b =>
            {
                b.scene = e.Scene;
                b.transitions = ctx.Transitions;
            });
            button.onClick.Add(target, static b => b.Go());
        }
        return g;
    }
}
