using Vantrel.Content.Audio;
using Vantrel.Content.Battle;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Costumes;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter3.ChapterThree;

namespace Vantrel.Content.Scenes.Chapter3;

/// <summary>
/// Scene 65, chapter 3: the Mirror's dress-up game. The paper figure of Tavione stands before the glass; beside
/// it one card per clothing part (hat, dress, shoes) with its arrows, its option and its marker; the done and
/// skip buttons; the title that says every message. Three rounds with the themes the story hinted at; the end
/// of the third round sets and saves flag <see cref="ChapterThree.DressUpFinished"/> and the story goes on in
/// scene 66, as does a skip.
/// </summary>
public static class DressUpScene
{
    /// <summary>The right outfit of each round, as option numbers of hat, dress and shoes.</summary>
    public static readonly (int Theme, int[] Clothes)[] Rounds =
    [
        (ThemeGarden, [1, 1, 1]),     // straw sun hat, yellow daisy dress, yellow rain boots
        (ThemeHeartFair, [3, 3, 2]),  // crown of hearts, red gown, soft black slippers (heels sink in the grass)
        (ThemeYourself, [0, 0, 0]),   // her flower clip, the cardigan, her school shoes: what she came in wearing
    ];

    /// <summary>Seconds after the scene opens before the game's opening starts (the fade-in is done by then).</summary>
    public const float OpeningDelay = 0.8f;

    private sealed record Layout(bool Touch)
    {
        public RectF Figure => new(735, 190, 450, 750);
        public float RowX => 1210;
        public float RowY(int part) => 190 + part * (RowHeight + 20);
        public float RowHeight => Touch ? 240 : 220;
        public float Arrow => Touch ? 150 : 120;
        public RectF Done => Touch ? new(90, 680, 480, 130) : new(110, 700, 440, 104);
        public RectF Skip => Touch ? new(90, 850, 480, 110) : new(110, 830, 440, 90);
    }

    public static void Build(World world) =>
        Make(new DressUpSetup([.. Rounds.Select(r => new CostumePreset { index_theme = r.Theme, clothes = [.. r.Clothes] })],
            "wardrobe_room", VestirManager.SceneAfterGame, DressUpFinished));

    /// <summary>
    /// Builds a dress-up game with <paramref name="setup"/>'s rounds, backdrop, next scene and finished flag;
    /// the wardrobe's own game and its later revisits share every card, key and check of it.
    /// </summary>
    public static void Make(DressUpSetup setup)
    {
        if (!SceneGuard.Add())
            return;
        var presentation = ScenePresentation.Add();
        new SceneObject("ContinuePoint").AddComponent<ContinuePoint>();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = MusicCatalogue.Menu);
        var layout = new Layout(Battle.Tea.TeaPartyInterface.OnTouch());

        var backdrop = Hud.Canvas("Backdrop", -10);
        Hud.Fill(setup.Backdrop, backdrop.Transform).AddComponent<Image>(i =>
        {
            i.sprite = StoryArt.Background(setup.Backdrop);
            i.raycastTarget = false;
        });

        var canvas = Hud.Canvas("Dress-up", 10);
        var c = canvas.Transform;
        var plate = Hud.Picture("Title plate", c, new RectF(410, 28, 1100, 140), DressUpArt.TitlePlate);
        plate.preserveAspect = false;
        var title = Hud.Label("Title", c, new RectF(520, 44, 880, 100), -1, 50f, Hud.Paper);
        title.language = LanguageTags.Of(Game_Manager.instance!.idioma);

        var figure = Hud.At("Figure", c, layout.Figure);
        var size = layout.Figure;
        var (w, h) = ((int)size.Width, (int)size.Height);
        Layer(figure.Transform, "figure", DressUpArt.Figure(w, h));
        // Shoes, then dress, then hat: a long skirt covers the boot tops, a hat sits over the hair.
        var order = new[] { 2, 1, 0 };
        var layers = new List<SceneObject>[DressUpArt.Parts.Length];
        foreach (var part in order)
        {
            var (name, options) = DressUpArt.Parts[part];
            layers[part] = [.. Enumerable.Range(0, options).Select(k => Layer(figure.Transform, $"{name} {k}", DressUpArt.Layer(name, k, w, h)))];
        }

        var done = Hud.PaperButton("Done", c, layout.Done, DoneText, 44f);
        done.disabledSprite = DressUpArt.ButtonDisabled;
        done.interactable = false;
        var skip = Hud.PaperButton("Skip", c, layout.Skip, TextIndex.Skip, 36f);

        var selectors = new ClotheSelector[DressUpArt.Parts.Length];
        var rows = new ClothePartFocus[DressUpArt.Parts.Length];
        for (var part = 0; part < DressUpArt.Parts.Length; part++)
            (selectors[part], rows[part]) = Part(c, layout, part, layers[part], done);

        var manager = new SceneObject("VestirManager").AddComponent<VestirManager>(m =>
        {
            m.selectores = selectors;
            m.presets = setup.Rounds;
            m.scene_after = setup.SceneAfter;
            m.trans_controller = presentation.Transitions;
            m.done_btn = done;
            m.title = title;
        });
        done.onClick.Add(manager, static m => m.Check());
        skip.onClick.Add(manager, static m => m.SkipMinigame());
        // Played to its end (not skipped): the achievement flag, saved before the story goes on.
        manager.onFinished.Add(presentation.Actions, setup.FinishedFlag, static (a, f) => a.SaveEvent(f));

        Hud.Label("Hint", c, new RectF(0, 1012, 1920, 52), layout.Touch ? TouchHint : KeysHint, 26f, Hud.Paper);

        // Keys and pads: up and down walk the parts, then done, then skip, and round again.
        Selectable[] focus = [.. rows, done, skip];
        for (var k = 0; k < focus.Length; k++)
        {
            focus[k].navigationMode = NavigationMode.Explicit;
            focus[k].selectOnUp = focus[(k - 1 + focus.Length) % focus.Length];
            focus[k].selectOnDown = focus[(k + 1) % focus.Length];
        }
        canvas.AddComponent<FocusCycle>(f => f.order = [.. focus]);

        // Continuing comes back to the game itself, not to the room before it.
        new SceneObject("Opening").AddComponent<EventsonTimer>(t =>
        {
            t.timer = OpeningDelay;
            t.onCallEvent.Add(presentation.Actions, static a => a.SaveGame()).Add(manager, static m => m.StartMinigame());
        });
        new SceneObject("EventSystem").AddComponent<EventSystem>(e => e.firstSelectedGameObject = rows[0].SceneObject);
    }

    private static SceneObject Layer(Transform figure, string name, Sprite art)
    {
        var o = Hud.Fill(name, figure);
        o.AddComponent<Image>(i =>
        {
            i.sprite = art;
            i.raycastTarget = false;
        });
        return o;
    }

    // One part's card: its name, the two arrows around its icon, the marker beside it.
    private static (ClotheSelector, ClothePartFocus) Part(Transform c, Layout layout, int part, List<SceneObject> layers, Button done)
    {
        var (name, options) = DressUpArt.Parts[part];
        var y = layout.RowY(part);
        var row = Hud.At(name, c, new RectF(layout.RowX, y, 560, layout.RowHeight));
        var card = row.AddComponent<Image>(i =>
        {
            i.sprite = DressUpArt.Card;
            i.preserveAspect = false;
        });
        var r = row.Transform;
        Hud.Label("Name", r, new RectF(170, 28, 220, 32), PartNames + part, 26f, Hud.Ink);
        var a = layout.Arrow;
        var middle = (layout.RowHeight - a) / 2 + 10;
        var down = Arrow(r, "Down", new RectF(24, middle, a, a), DressUpArt.ArrowLeft);
        var up = Arrow(r, "Up", new RectF(560 - 24 - a, middle, a, a), DressUpArt.ArrowRight);
        var iconSide = layout.RowHeight - 84;
        var icon = Hud.Picture("Option", r, new RectF(280 - iconSide / 2, 62, iconSide, iconSide), null);
        var marker = Hud.Picture("Marker", c, new RectF(layout.RowX + 575, y + layout.RowHeight / 2 - 45, 90, 90), DressUpArt.Marker);

        var selector = row.AddComponent<ClotheSelector>(s =>
        {
            s.my_part = icon;
            s.images = [.. Enumerable.Range(0, options).Select(k => DressUpArt.Icon(name, k))];
            s.objs = layers;
            s.use_sprites = false;
            s.current_val = 0;
            s.up = up;
            s.down = down;
            s.flower = marker;
        });
        selector.EnableButtons(false);
        up.onClick.Add(selector, static s => s.UpArrow());
        down.onClick.Add(selector, static s => s.DownArrow());
        var focus = row.AddComponent<ClothePartFocus>(f =>
        {
            f.selector = selector;
            f.confirm = done;
            f.targetGraphic = card;
            f.transition = SelectableTransition.SpriteSwap;
            f.selectedSprite = DressUpArt.CardSelected;
        });
        // A click on an arrow leaves the focus on its part, so keys and pads go on from there.
        up.onClick.Add(focus, static f => f.Select());
        down.onClick.Add(focus, static f => f.Select());
        return (selector, focus);
    }

    private static Button Arrow(Transform parent, string name, RectF box, Sprite art)
    {
        var o = Hud.At(name, parent, box);
        var image = o.AddComponent<Image>(i => i.sprite = art);
        return o.AddComponent<Button>(b => b.targetGraphic = image);
    }
}
