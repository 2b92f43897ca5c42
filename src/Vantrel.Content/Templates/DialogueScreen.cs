/*
 * Builds the dialogue screen once as a lazily made template, then stamps a copy of it into the
 * running scene on request. Build makes the object tree through one helper per area (ribbon, text
 * box, question card, pause panel) and stores the results in the fields of one UI_Gameplay, which
 * the next and resume clicks call. Spawn copies the template, sets the table and chapter title on
 * the copy, looks up its buttons by object name and wires the main-menu button, whose target
 * differs by scene. Object names are therefore part of the contract between the builders and the
 * lookup.
 */
using System.Numerics;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Templates;

/// <summary>
/// The dialogue screen of the story scenes, as authored: the speaker picture above a paper text box with the
/// typed line and a bobbing next arrow, the chapter title on a ribbon, the question card with its two answers,
/// and the pause panel (a dim veil, the backlog with its scroll bar, resume and main-menu buttons and the
/// dialogue settings). The paper of the box and the panel is dyed to a dusk plum so the speakers' light
/// colours read on it. A scene spawns one with <see cref="Spawn"/> and then adds its groups of steps.
/// </summary>
public static class DialogueScreen
{
    /// <summary>
    /// Text colour on the light paper of the answer and pause buttons; it also backs the backlog,
    /// the scroll bar track and the check box frames.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(0x2A, 0x20, 0x35);
    /// <summary>
    /// Text colour on paper dyed with NightPaper, where Ink would hardly show.
    /// </summary>
    public static readonly Color Cream = Color.FromBytes(0xF4, 0xE9, 0xCF);

    /// <summary>Multiplied into the paper art: cream paper becomes night paper, ink stays ink.</summary>
    public static readonly Color NightPaper = new(0.36f, 0.30f, 0.42f, 1f);

    /// <summary>
    /// The mark of a check box that is on.
    /// </summary>
    public static readonly Color Accent = Color.FromBytes(0xC2, 0x47, 0x3F);

    /// <summary>The box on screen (reference pixels): 1760 x 310 at the bottom, the art's shape kept.</summary>
    public static readonly RectF BoxRect = new(80, 752, 1760, 310);

    /// <summary>
    /// The line's text area inside the box, in box pixels: right of the corner curls (they reach x 93 of the
    /// box) so the speaker's name, which opens the first line, never sits on one however long it is.
    /// </summary>
    public static readonly RectF MessageRect = new(112, 50, 1500, 212);

    /// <summary>
    /// Used twice, by the message labels and as DialogueLook's base size, so both follow a change
    /// made here.
    /// </summary>
    public const float MessageFontSize = 38f;

    /// <summary>
    /// Centred on the 1920-wide reference screen (600 + 720 / 2 = 960). It reaches down to y 1000,
    /// so its lower 248 pixels share the screen with the text box, which starts at y 752.
    /// </summary>
    public static readonly RectF PortraitRect = new(600, 120, 720, 880);
    /// <summary>
    /// Ends at y 396, well above the text box at 752, so the line being answered stays readable
    /// under the card.
    /// </summary>
    public static readonly RectF QuestionRect = new(360, 112, 1200, 284);
    /// <summary>
    /// Centred both ways on 1920 x 1080: 360 pixels are left at either side, 140 above and below.
    /// </summary>
    public static readonly RectF PanelRect = new(360, 140, 1200, 800);

    /// <summary>
    /// Length of one full bob. The middle and last key frames are derived from it, so changing it
    /// alters the tempo without breaking the loop.
    /// </summary>
    public const float ArrowBobSeconds = 0.9f;

    /// <summary>
    /// Build runs at the first use of Template and its result is kept. If it throws, Lazy keeps the
    /// exception and throws it again at later uses, so a failed build is not retried.
    /// </summary>
    private static readonly Lazy<(SceneObject Root, Refs Parts)> Prototype = new(Build);

    /// <summary>The template (never run, only copied).</summary>
    public static SceneObject Template => Prototype.Value.Root;

    /// <summary>
    /// Creates the screen in the running scene for a table, with an event system if the scene has none yet.
    /// The main-menu button fades to <paramref name="mainMenuScene"/> through <paramref name="transitions"/>.
    /// </summary>
    public static DialogueScreenObjects Spawn(EpisodeText table, string chapterTitle, TransitionController transitions, int mainMenuScene)
    {
        var world = World.Current;
        // Without an event system the buttons would get no input. One that the scene already has
        // is kept, so a second is not added beside it.
        if (EventSystem.current is null)
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = world.Instantiate(Template);
        var ui = root.GetComponent<UI_Gameplay>()!;
        // The table and title go on the copy and not on the template, so one scene's text does not
        // carry over into the next scene's screen.
        ui.episode_text = table;
        ui.current_episode = chapterTitle;
        var parts = Find(root);
        // Wired here and not in the builder, because the transitions and the target scene belong
        // to the scene being built. The next and resume clicks need just the UI_Gameplay and are
        // wired in the template.
        parts.MainMenu.onClick.Add(transitions, mainMenuScene, static (t, i) => t.ChangeScene(i));
        return new DialogueScreenObjects(ui, ui.question_box!, parts.Next, parts.Resume, parts.MainMenu, parts.Settings);
    }

    private sealed record Refs(Button Next, Button Resume, Button MainMenu, DialogueSettings Settings);

    /// <summary>
    /// Finds the parts in a copy of the screen, since the objects the builders returned belong to
    /// the template.
    /// </summary>
    private static Refs Find(SceneObject root)
    {
        // Inactive objects must be searched too: btn_next starts hidden, and the other two buttons
        // sit under the pause panel, which is switched off. First throws when no button has the
        // name, so renaming one in a builder without changing it here stops Spawn.
        Button ButtonNamed(string name) =>
            root.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);
        return new Refs(ButtonNamed("btn_next"), ButtonNamed("btn_resume"), ButtonNamed("btn_main_menu"),
            root.GetComponentInChildren<DialogueSettings>(includeInactive: true)!);
    }

    // ---- The template ---------------------------------------------------------------------------------

    private static (SceneObject, Refs) Build()
    {
        var root = SceneObject.CreateTemplate("DialogueScreen", ui: true);
        root.AddComponent<Canvas>(c => c.sortingOrder = 0);
        // Added before the parts because TextBox and PausePanel hand it to their buttons as the
        // click target. Its own fields are filled further down, once the parts exist.
        var ui = root.AddComponent<UI_Gameplay>();

        var portrait = Place(root, "char_image", PortraitRect);
        var expression = portrait.AddComponent<Image>(i =>
        {
            i.raycastTarget = false;
            i.preserveAspect = true;
        });
        // Starts hidden, so no empty picture stands on the screen before a speaker has been set.
        portrait.SetActive(false);

        var titleLabel = TitleRibbon(root);
        var (box, message, messageAux, next) = TextBox(root, ui);
        var (questionBox, q1, q2) = QuestionCard(root);
        // Made after the other parts, which makes it the last child of the root, so its veil lies
        // over the picture, the text box and the question card.
        var pause = PausePanel(root, ui, out var backlogPivot, out var backlogTemplate, out var bar, out var resume, out var mainMenu, out var settings);

        var pauseHolder = root.AddComponent<UI_Pause>(p => p.pause_obj = pause);
        ui.textBox = box;
        ui.message = message;
        ui.message_aux = messageAux;
        ui.btn_next = next.SceneObject;
        ui.char_image = portrait;
        ui.tavione_expression = expression;
        ui.question_box = questionBox;
        ui.q1 = q1;
        ui.q2 = q2;
        ui.pause_menu = pause;
        ui.pivot_backlog = backlogPivot;
        ui.backlog_t = backlogTemplate;
        ui.slide_backlog = bar;
        ui.title_episode = titleLabel;
        ui.pause = pauseHolder;
        // The button that takes the focus when the pause panel opens, so keys and pad have a
        // starting point there.
        ui.pause_first_selected = resume.SceneObject;
        // The default is to start the scene's first steps at once. A walked scene sets this to
        // false on its copy, so that the dialogue waits for a meeting.
        ui.llamar_eventos_al_inicio = true;
        return (root, new Refs(next, resume, mainMenu, settings));
    }

    private static Text TitleRibbon(SceneObject root)
    {
        var plate = Place(root, "title_plate", new RectF(40, 28, 420, 80));
        plate.AddComponent<Image>(i =>
        {
            // The size repeats the plate's rectangle; change both together to keep the art's
            // shape.
            i.sprite = Sprite.FromArt("art/ui/name_plate.svg", 420, 80);
            i.raycastTarget = false;
        });
        // Inset 56 pixels at either side of the 420-wide plate (420 - 112 = 308). Long titles
        // shrink to fit, down to size 18.
        var label = Place(plate, "title_episode", new RectF(56, 12, 308, 54)).AddComponent<TextLabel>(t =>
        {
            t.color = Cream;
            t.alignment = TextAlign.MiddleCenter;
            t.bestFit = true;
            t.minSize = 18;
            t.maxSize = 32;
            t.bold = true;
            t.raycastTarget = false;
        });
        return label;
    }

    private static (SceneObject Box, Text Message, Text Aux, Button Next) TextBox(SceneObject root, UI_Gameplay ui)
    {
        var box = Place(root, "textBox", BoxRect);
        box.AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromArt("art/ui/dialogue_box.svg", (int)BoxRect.Width, (int)BoxRect.Height);
            i.color = NightPaper;
            i.raycastTarget = false;
        });
        var message = Place(box, "message", MessageRect).AddComponent<TextLabel>(t => MessageStyle(t, rich: true));
        // Shares the rectangle and style of the message, so the same text takes the same room in
        // both. It differs in reading markup as plain characters, and it starts hidden.
        var auxObject = Place(box, "message_aux", MessageRect);
        var aux = auxObject.AddComponent<TextLabel>(t => MessageStyle(t, rich: false));
        auxObject.SetActive(false);

        // The next button is a generous clear hit area around the arrow, which bobs while it waits.
        var nextObject = Place(box, "btn_next", new RectF(1592, 150, 104, 104));
        // Alpha 0 makes the image invisible, yet it still receives the pointer, which gives the
        // button its hit area.
        nextObject.AddComponent<Image>(i => i.color = new Color(1, 1, 1, 0));
        var next = nextObject.AddComponent<Button>(b =>
        {
            // There is no visible image to tint or swap, and without navigation the arrow keys do
            // not move the focus to or from this button.
            b.transition = SelectableTransition.None;
            b.navigationMode = NavigationMode.None;
        });
        // The call without a group number goes on from where the dialogue stands; the scene steps
        // that jump pass a group number instead.
        next.onClick.Add(ui, static u => u.CallEventsDialogues());
        // The button begins at x 1592, slightly inside the text area, which ends at 112 + 1500 =
        // 1612. The 20-pixel offset puts the arrow at 1612, just past the text.
        var arrow = Place(nextObject, "next_indicator", new RectF(20, 16, 64, 64));
        arrow.AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromArt("art/ui/next_indicator.svg", 64, 64);
            i.raycastTarget = false;
        });
        var states = new AnimatorController("next arrow");
        // The keys are anchored positions with y up, so -16 is exactly where Place put the arrow
        // (y 16 down). It sinks ten pixels to -26 at half time and returns to -16, so the loop
        // closes without a jump. Moving the arrow's rectangle means moving these keys too.
        states.AddState("bob", new AnimationClip("bob", ArrowBobSeconds, loop: true)
            .Member("", "RectTransform", "anchoredPosition.y",
                new Keyframe(0, -16), new Keyframe(ArrowBobSeconds / 2, -26), new Keyframe(ArrowBobSeconds, -16)));
        arrow.AddComponent<Animator>(a => a.controller = states);
        // Hidden in the template, so a scene does not open with an arrow that invites a press
        // before a line is there.
        nextObject.SetActive(false);
        // Gives the look component the authored sizes as its baseline. They must agree with what
        // the box and labels were built with, or its adjustments start from the wrong measure.
        box.AddComponent<DialogueLook>(l =>
        {
            l.box = (RectTransform)box.Transform;
            l.background = box.GetComponent<Image>();
            l.next = (RectTransform)nextObject.Transform;
            l.messages = [message, aux];
            l.baseHeight = BoxRect.Height;
            l.baseFontSize = MessageFontSize;
            l.baseTextHeight = MessageRect.Height;
            l.baseLineSpacing = 1.12f;
        });
        return (box, message, aux, next);
    }

    private static void MessageStyle(Text t, bool rich)
    {
        t.fontSize = MessageFontSize;
        // The same number as baseLineSpacing in TextBox; keep the two equal.
        t.lineSpacing = 1.12f;
        t.richText = rich;
        t.wrap = true;
        t.raycastTarget = false;
    }

    private static (SceneObject Box, QuestionGroup A1, QuestionGroup A2) QuestionCard(SceneObject root)
    {
        var card = Place(root, "question_box", QuestionRect);
        card.AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromArt("art/ui/question_box.svg", (int)QuestionRect.Width, (int)QuestionRect.Height);
            i.raycastTarget = false;
        });
        // The two answers mirror each other on the 1200-wide card: 72 pixels of margin, 500 of
        // button, a gap of 56, 500 of button, 72 of margin.
        var a1 = Answer(card, "q1", new RectF(72, 96, 500, 106));
        var a2 = Answer(card, "q2", new RectF(628, 96, 500, 106));
        var b1 = a1.GetComponent<Button>()!;
        var b2 = a2.GetComponent<Button>()!;
        // Explicit links keep the focus within the card; automatic navigation could wander to
        // another button on the screen.
        b1.navigationMode = NavigationMode.Explicit;
        b2.navigationMode = NavigationMode.Explicit;
        // Right and down both lead to the second answer, left and up both lead back, so either
        // axis of keys or stick works although the answers stand side by side.
        b1.selectOnRight = b2;
        b1.selectOnDown = b2;
        b2.selectOnLeft = b1;
        b2.selectOnUp = b1;
        // Hidden until a question is asked; the hooks a story scene gives its answers hide the box
        // again.
        card.SetActive(false);
        return (card, a1, a2);
    }

    private static QuestionGroup Answer(SceneObject card, string name, RectF rect)
    {
        var o = Place(card, name, rect);
        var button = PaperButton(o, rect);
        // The side margins of 86 keep the words off the button's ornamented ends: a 500-wide
        // answer leaves 328 for text, which shrinks from size 34 to 18 to fit.
        var label = Place(o, "question", new RectF(86, 12, rect.Width - 172, rect.Height - 24)).AddComponent<TextLabel>(t =>
        {
            t.color = Ink;
            t.alignment = TextAlign.MiddleCenter;
            t.bestFit = true;
            t.minSize = 18;
            t.maxSize = 34;
            t.raycastTarget = false;
        });
        var group = o.AddComponent<QuestionGroup>(q => q.question = label);
        // The click goes to the group and not straight to a step, because what an answer does is
        // set per question while the scene runs.
        button.onClick.Add(group, static g => g.OnCall());
        return group;
    }

    /// <summary>
    /// The out parameters hand back the inner parts that UI_Gameplay and Refs need; the return
    /// value is the whole panel, veil included.
    /// </summary>
    private static SceneObject PausePanel(SceneObject root, UI_Gameplay ui, out Transform backlogPivot, out SceneObject backlogTemplate,
        out Scrollbar bar, out Button resume, out Button mainMenu, out DialogueSettings settings)
    {
        var pause = new SceneObject("pause_menu", root.Transform, ui: true);
        ((RectTransform)pause.Transform).Fill();
        // The veil catches every click, so nothing behind the panel is pressed while it is open.
        pause.AddComponent<Image>(i => i.color = TransitionTemplate.Ink.WithAlpha(0.72f));

        var panel = Place(pause, "panel", PanelRect);
        panel.AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromArt("art/ui/panel.svg", (int)PanelRect.Width, (int)PanelRect.Height);
            i.color = NightPaper;
        });
        Caption(panel, "title", new RectF(400, 44, 400, 70), TextIndex.PauseTitle, 38, Cream, TextAlign.MiddleCenter, bold: true);
        Caption(panel, "backlog_caption", new RectF(76, 140, 660, 44), TextIndex.PauseBacklog, 30, Cream, TextAlign.MiddleLeft, bold: true);

        // The backlog: a clipped list of labels, newest at the bottom, with its scroll bar beside it.
        var view = Place(panel, "backlog", new RectF(76, 192, 650, 540));
        view.AddComponent<Image>(i => i.color = Ink.WithAlpha(0.55f));
        var viewport = new SceneObject("viewport", view.Transform, ui: true);
        ((RectTransform)viewport.Transform).Fill();
        // Cuts off entries that scroll past the view's edges; without it the list would run over
        // the caption and the panel's border.
        viewport.AddComponent<RectMask2D>();
        var content = new SceneObject("pivot_backlog", viewport.Transform, ui: true);
        // Anchored along the viewport's top edge with the pivot at the top, so the list grows
        // downward as entries are added. A size delta of 0 in x means exactly the viewport's
        // width.
        var crt = (RectTransform)content.Transform;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = new Vector2(0, 0);
        content.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.spacing = 18;
            g.paddingLeft = g.paddingRight = 18;
            g.paddingTop = g.paddingBottom = 16;
            // The group sets the width and height of its entries: the width makes a long line
            // wrap, and the height then follows from the wrapped text, so entries do not overlap.
            g.childControlWidth = true;
            g.childControlHeight = true;
            g.childForceExpandWidth = true;
        });
        // Makes the content as tall as its entries together, which is the height the scroll view
        // measures its range by.
        content.AddComponent<ContentSizeFitter>(f => f.verticalFit = FitMode.PreferredSize);
        bar = ScrollBar(panel, new RectF(734, 192, 22, 540));
        // A lambda cannot capture an out parameter in C#, so the scroll bar goes through a local.
        var scrollBar = bar;
        view.AddComponent<ScrollRect>(s =>
        {
            s.content = crt;
            s.viewport = (RectTransform)viewport.Transform;
            s.horizontal = false;
            s.verticalScrollbar = scrollBar;
            s.inertia = false;
        });
        backlogPivot = content.Transform;

        // The model for one backlog entry. It hangs under the pause panel and not under the list,
        // so the layout group does not treat it as an entry, and it stays inactive.
        backlogTemplate = new SceneObject("backlog_t", pause.Transform, ui: true);
        backlogTemplate.AddComponent<TextLabel>(t =>
        {
            t.fontSize = 28;
            t.lineSpacing = 1.08f;
            t.wrap = true;
            t.raycastTarget = false;
        });
        backlogTemplate.SetActive(false);

        // The column of buttons and settings.
        resume = PanelButton(panel, "btn_resume", new RectF(800, 150, 330, 70), TextIndex.PauseResume);
        resume.onClick.Add(ui, static u => u.SetPause());
        // No click is attached here; Spawn adds it to the copy.
        mainMenu = PanelButton(panel, "btn_main_menu", new RectF(800, 234, 330, 70), TextIndex.PauseMainMenu);
        Caption(panel, "speed_caption", new RectF(800, 328, 330, 40), TextIndex.DialogueTextSpeed, 28, Cream, TextAlign.MiddleLeft, bold: true);
        // Turns the four speed boxes into radio buttons: switching one on switches the others off.
        var group = panel.AddComponent<ToggleGroup>();
        // DialogueSettings receives these by position, so the order slow, normal, fast, instant
        // matters and must not be changed for the layout's sake.
        var speeds = new[]
        {
            Check(panel, "speed_slow", new RectF(800, 372, 165, 48), TextIndex.DialogueSpeedSlow, group),
            Check(panel, "speed_normal", new RectF(968, 372, 165, 48), TextIndex.DialogueSpeedNormal, group),
            Check(panel, "speed_fast", new RectF(800, 426, 165, 48), TextIndex.DialogueSpeedFast, group),
            Check(panel, "speed_instant", new RectF(968, 426, 165, 48), TextIndex.DialogueSpeedInstant, group),
        };
        // No group is passed, so this box and the next one switch independently of the speeds and
        // of each other.
        var auto = Check(panel, "auto_advance", new RectF(800, 500, 330, 48), TextIndex.DialogueAutoAdvance, null);
        var skip = Check(panel, "skip_read_lines", new RectF(800, 556, 330, 48), TextIndex.DialogueSkipRead, null);
        Caption(panel, "skip_hint", new RectF(800, 612, 330, 110), TextIndex.DialogueSkipHint, 22, Cream.WithAlpha(0.8f), TextAlign.UpperLeft, bold: false);
        settings = panel.AddComponent<DialogueSettings>(d =>
        {
            d.speed = speeds;
            d.auto_advance = auto;
            d.skip_read_lines = skip;
        });

        // Switched off last, once the whole panel is built. Lookups inside it must therefore
        // include inactive objects, as Find does.
        pause.SetActive(false);
        return pause;
    }

    private static Scrollbar ScrollBar(SceneObject parent, RectF rect)
    {
        var o = Place(parent, "slide_backlog", rect);
        o.AddComponent<Image>(i => i.color = Ink.WithAlpha(0.6f));
        // The inset of 3 leaves a dark rim around the handle: 16 of the bar's 22 pixels.
        var area = new SceneObject("sliding_area", o.Transform, ui: true);
        ((RectTransform)area.Transform).Inset(3, 3, 3, 3);
        var handle = new SceneObject("handle", area.Transform, ui: true);
        ((RectTransform)handle.Transform).Fill();
        handle.AddComponent<Image>(i => i.color = Cream.WithAlpha(0.85f));
        return o.AddComponent<Scrollbar>(s =>
        {
            s.handleRect = (RectTransform)handle.Transform;
            s.direction = SliderDirection.BottomToTop;
            // Keeps key navigation on the buttons and check boxes; the bar is left to the pointer
            // and the scroll view.
            s.navigationMode = NavigationMode.None;
        });
    }

    // Only the focus lights a button, and pointing at one focuses it: one lit button at a time, whether the
    // mouse or the keys moved last.
    private static Button PaperButton(SceneObject o, RectF rect)
    {
        // One picture serves both the selected and the pressed state, so a button does not change
        // its look at the moment it is pressed.
        var lit = Sprite.FromArt("art/ui/button_selected.svg", (int)rect.Width, (int)rect.Height);
        o.AddComponent<Image>(i => i.sprite = Sprite.FromArt("art/ui/button.svg", (int)rect.Width, (int)rect.Height));
        var button = o.AddComponent<Button>(b =>
        {
            b.transition = SelectableTransition.SpriteSwap;
            b.selectedSprite = lit;
            b.pressedSprite = lit;
        });
        o.AddComponent<Vantrel.Game.Menus.SelectOnPointer>();
        return button;
    }

    /// <summary>
    /// Makes a pause button labelled from the text table. The click is left to the caller.
    /// </summary>
    private static Button PanelButton(SceneObject panel, string name, RectF rect, int text)
    {
        var o = Place(panel, name, rect);
        var button = PaperButton(o, rect);
        Caption(o, "label", new RectF(56, 8, rect.Width - 112, rect.Height - 16), text, 28, Ink, TextAlign.MiddleCenter, bold: false);
        return button;
    }

    // A check box (a radio button inside a group): an ink square with a cream face, a red mark when on, and its label.
    private static Toggle Check(SceneObject panel, string name, RectF rect, int text, ToggleGroup? group)
    {
        var o = Place(panel, name, rect);
        // An invisible image over the whole row, so a click on the label works as well as one on
        // the square; the label itself lets the pointer through.
        o.AddComponent<Image>(i => i.color = new Color(1, 1, 1, 0));
        // Centres the 34-pixel square in the row's height: a 48-pixel row gives (48 - 34) / 2 = 7
        // above and below. The face and mark are centred in turn by margins of 4 and 5.
        var frame = Place(o, "box", new RectF(4, (rect.Height - 34) / 2, 34, 34));
        var frameImage = frame.AddComponent<Image>(i => i.color = Ink);
        var face = Place(frame, "face", new RectF(4, 4, 26, 26));
        face.AddComponent<Image>(i =>
        {
            i.color = Cream;
            i.raycastTarget = false;
        });
        var mark = Place(face, "mark", new RectF(5, 5, 16, 16));
        var markImage = mark.AddComponent<Image>(i =>
        {
            i.color = Accent;
            i.raycastTarget = false;
        });
        Caption(o, "label", new RectF(48, 0, rect.Width - 48, rect.Height), text, 26, Cream, TextAlign.MiddleLeft, bold: false);
        return o.AddComponent<Toggle>(t =>
        {
            // The toggle shows this graphic while it is on and hides it while off; the frame below
            // is the part that reacts to focus and pointer.
            t.graphic = markImage;
            t.targetGraphic = frameImage;
            t.group = group;
        });
    }

    /// <summary>
    /// Takes a line index of table E2 and not the words: TextSetter fills the label from that
    /// table. The size is an upper limit, and longer text shrinks towards 14 to fit the rectangle.
    /// </summary>
    private static void Caption(SceneObject parent, string name, RectF rect, int text, float size, Color colour, TextAlign align, bool bold)
    {
        var o = Place(parent, name, rect);
        o.AddComponent<TextLabel>(t =>
        {
            t.color = colour;
            t.alignment = align;
            t.bestFit = true;
            t.minSize = 14;
            t.maxSize = size;
            t.bold = bold;
            t.raycastTarget = false;
        });
        o.AddComponent<TextSetter>(s =>
        {
            s.index = text;
            s.e_text = EpisodeText.E2;
        });
    }

    /// <summary>A child whose rectangle is <paramref name="rect"/> measured from the parent's top-left corner, y down.</summary>
    private static SceneObject Place(SceneObject parent, string name, RectF rect)
    {
        // Anchor and pivot are both the parent's top-left corner, and y is negated because UI
        // positions count upward. BoxRect, at (80, 752), becomes the anchored position (80, -752).
        var o = new SceneObject(name, parent.Transform, ui: true);
        ((RectTransform)o.Transform).Place(new Vector2(0, 1), new Vector2(rect.X, -rect.Y), rect.Size, new Vector2(0, 1));
        return o;
    }
}
