using Vantrel.Content.Menus;
using Vantrel.Content.Presentation;
using Vantrel.Content.Templates;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Scenes.Story;

/// <summary>
/// What every story scene is made of, for its builder to call right after the guard: the presentation (fades,
/// camera, scene actions), the continue point, the music, the backgrounds and the dialogue screen, plus the
/// small steps the scene's groups are written with. The pictures come from the chapter's script
/// (<see cref="StoryScript"/>, built from the English chapter file): a step that shows a line sets the line's
/// speaker picture and background and writes the line; a question step asks; a jump step starts another group;
/// a leave step hides the next button (so a second press cannot fire it again), saves when asked, and fades
/// to another scene. The scene code declares only the flow.
/// </summary>
public sealed class StoryScene
{
    private readonly SceneObject backgrounds;
    private readonly Dictionary<string, SceneObject> backgroundsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, List<Action<EventHook>>> extras = [];
    private readonly HashSet<int> stepped = [];

    private StoryScene(World world, EpisodeText table, int titleIndex, int music)
    {
        World = world;
        Table = table;
        TitleIndex = titleIndex;
        Presentation = ScenePresentation.Add();
        new SceneObject("ContinuePoint").AddComponent<ContinuePoint>();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = music);

        backgrounds = new SceneObject("Backgrounds", null, ui: true);
        backgrounds.AddComponent<Canvas>(c => c.sortingOrder = -10);
        ScriptTable = StoryScript.Load(world, table);

        var title = Game_Manager.instance?.dialogues?.GetLine(titleIndex, table) ?? "";
        Dialogue = DialogueScreen.Spawn(table, title, Presentation.Transitions, StoryRoute.Resolve(world, StoryRoute.MainMenu));
        Ui = Dialogue.Screen;
    }

    /// <summary>
    /// Starts a story scene: false (and nothing built) when the guard sends the game to scene 0. Otherwise
    /// <paramref name="scene"/> holds the parts to write the groups with.
    /// </summary>
    public static bool Begin(World world, EpisodeText table, int titleIndex, int music, out StoryScene scene)
    {
        scene = null!;
        if (!SceneGuard.Add())
            return false;
        scene = new StoryScene(world, table, titleIndex, music);
        return true;
    }

    public World World { get; }

    /// <summary>The scene's text table and the line of it with the chapter's title.</summary>
    public EpisodeText Table { get; }

    public int TitleIndex { get; }

    public ScenePresentationObjects Presentation { get; }

    public DialogueScreenObjects Dialogue { get; }

    public UI_Gameplay Ui { get; }

    public UsefulFunctions Actions => Presentation.Actions;

    /// <summary>The script of the scene's table: each line's picture and background.</summary>
    public StoryScript ScriptTable { get; }

    /// <summary>The background showing now (null before a line has named one).</summary>
    public string? CurrentBackground { get; private set; }

    /// <summary>
    /// Shows the full-screen background <paramref name="art"/> behind the dialogue screen, made the first time
    /// it is asked for; only the current one shows.
    /// </summary>
    public void ShowBackground(string art)
    {
        if (!backgroundsByName.TryGetValue(art, out var shown))
        {
            shown = new SceneObject(art, backgrounds.Transform, ui: true);
            ((RectTransform)shown.Transform).Fill();
            shown.AddComponent<Image>(i =>
            {
                i.sprite = StoryArt.Background(art);
                i.raycastTarget = false;
            });
            backgroundsByName.Add(art, shown);
        }
        foreach (var o in backgroundsByName.Values)
            o.SetActive(o == shown);
        CurrentBackground = art;
    }

    /// <summary>Makes the scene's groups, in list order, from their steps.</summary>
    public void Groups(params (string Name, int Activator, EventHook[] Steps)[] groups)
    {
        Ui.next_events = [.. groups.Select(g => new EventosNext
        {
            name_events_group = g.Name,
            index_event_activator = g.Activator,
            DialoguesEvents = g.Steps,
        })];
    }

    // ---- Steps ------------------------------------------------------------------------------------------

    /// <summary>
    /// Adds calls (a flag, a save, a sound) to every step of line <paramref name="index"/> made from now on,
    /// after its picture and background and before the line is written. Declare them before the steps.
    /// </summary>
    public void OnLine(int index, Action<EventHook> more)
    {
        if (stepped.Contains(index))
            throw new InvalidOperationException($"line {index} already has its steps; declare what it also does before s.Script or s.ScriptLine");
        if (!extras.TryGetValue(index, out var list))
            extras[index] = list = [];
        list.Add(more);
    }

    /// <summary>The steps of every line of the script from <paramref name="first"/> to <paramref name="last"/> inclusive, in order.</summary>
    public List<EventHook> Script(int first, int last) => [.. ScriptTable.Range(first, last).Select(l => ScriptLine(l.Index))];

    /// <summary>The step of script line <paramref name="index"/>: its picture and background, then the line.</summary>
    public EventHook ScriptLine(int index)
    {
        stepped.Add(index);
        var hook = Staging(index);
        if (extras.TryGetValue(index, out var more))
            foreach (var m in more)
                m(hook);
        return hook.Add(Ui, index, static (u, i) => u.WriteMessage(i));
    }

    /// <summary>Shows the picture and background of the question's line from the script, and asks.</summary>
    public EventHook Ask(QuestionData question) =>
        Staging(question.index_question).Add(Ui, question, static (u, q) => u.ActiveQuestion(q));

    // What the script says to show with a line. A line the script lacks is still written, with a log line:
    // a stale or damaged script costs the pictures, not the story.
    private EventHook Staging(int index)
    {
        var hook = new EventHook();
        if (ScriptTable.Line(index) is not { } line)
        {
            Debug.Log($"StoryScene: line {index} is not in the script of this scene's table; it is shown without a picture change");
            return hook;
        }
        if (line.Picture.Length > 0)
        {
            var picture = line.Picture == StoryScript.NoPicture ? null : StoryArt.Portrait(line.Picture);
            hook.Add(Ui, picture, static (u, p) => u.SetTavioneExpression(p));
        }
        if (line.Background.Length > 0)
            hook.Add(this, line.Background, static (s, b) => s.ShowBackground(b));
        return hook;
    }

    /// <summary>A step that starts group <paramref name="group"/> at once (its first line is written).</summary>
    public EventHook Jump(int group) => new EventHook().Add(Ui, group, static (u, g) => u.CallEventsDialogues(g));

    /// <summary>
    /// The last step of a scene: hides the next button, sets and saves <paramref name="saveFlag"/> when one is
    /// given (else saves when <paramref name="save"/>), then fades to <paramref name="scene"/> (resolved against
    /// the build, see <see cref="StoryRoute"/>).
    /// </summary>
    /// <param name="before">Calls made after the button is hidden and before the save (a flag, the play-time clock).</param>
    public EventHook Leave(int scene, bool save = true, int? saveFlag = null, Action<EventHook>? before = null)
    {
        var hook = new EventHook().Add(Ui.btn_next!, static o => o.SetActive(false));
        before?.Invoke(hook);
        // Into a story or battle scene: the save already says to continue there, so leaving mid-battle and
        // continuing comes back to the battle, not to the scene before it.
        var target = StoryRoute.Resolve(World, scene);
        if (target > StoryRoute.MainMenu)
            hook.Add(Ui, target, static (_, t) => ContinuePoint.Set(t));
        if (saveFlag is int flag)
            hook.Add(Actions, flag, static (a, f) => a.SaveEvent(f));
        else if (save)
            hook.Add(Actions, static a => a.SaveGame());
        return hook.Add(Presentation.Transitions, target, static (t, s) => t.ChangeScene(s));
    }

    /// <summary>
    /// The last step of an ending: hides the next button, sets and saves <paramref name="endingFlag"/> (and makes
    /// continuing lead past the ending), shows the ending card with line <paramref name="titleLine"/> of the
    /// scene's table as its title, its number among the thirty and its flower, and goes on to
    /// <paramref name="nextScene"/> (resolved against the build) when the player presses on.
    /// </summary>
    /// <param name="continueTo">Where continuing leads afterwards when that is not <paramref name="nextScene"/> (the story's
    /// last endings roll the credits, but continuing after them opens the chapter select).</param>
    /// <param name="before">Calls made after the button is hidden and before the ending is recorded (the play-time clock).</param>
    public EventHook Ending(int endingFlag, int titleLine, int nextScene, int? continueTo = null, Action<EventHook>? before = null)
    {
        var hook = new EventHook().Add(Ui.btn_next!, static o => o.SetActive(false));
        before?.Invoke(hook);
        var next = StoryRoute.Resolve(World, nextScene);
        var card = new EndingStep(endingFlag, titleLine, next, continueTo is int c ? StoryRoute.Resolve(World, c) : next);
        return hook.Add(Ui, card, static (u, e) => EndingCard.Ending(e.Flag, u.episode_text, e.TitleLine, e.Next, e.ContinueTo));
    }

    private sealed record EndingStep(int Flag, int TitleLine, int Next, int ContinueTo);

    /// <summary>
    /// The last step of a chapter's good end: hides the next button, sets <paramref name="doneFlag"/>, saves (with
    /// continuing leading to <paramref name="nextScene"/> or, when it is not in the build, the chapter select),
    /// shows "Chapter complete" over the chapter's name and badge, and goes on when the player presses on.
    /// </summary>
    /// <param name="before">Calls made after the button is hidden and before the save (the play-time clock, an unlock).</param>
    public EventHook ChapterComplete(int doneFlag, int nextScene, Action<EventHook>? before = null)
    {
        var hook = new EventHook().Add(Ui.btn_next!, static o => o.SetActive(false));
        before?.Invoke(hook);
        var chapter = ChapterCatalogue.Chapters.FirstOrDefault(c => c.DoneFlag == doneFlag);
        // The catalogue's name and badge when the chapter is listed there, else the scene's own title line.
        var (table, nameLine) = chapter is null ? (Table, TitleIndex) : (EpisodeText.E2, chapter.Name);
        return hook.Add(Ui, new ChapterEnd(doneFlag, table, nameLine, chapter?.Icon, StoryRoute.Resolve(World, nextScene)),
            static (_, c) => EndingCard.ChapterEnd(c.DoneFlag, c.Table, c.NameLine, c.Badge, c.Next));
    }

    private sealed record ChapterEnd(int DoneFlag, EpisodeText Table, int NameLine, Sprite? Badge, int Next);

    /// <summary>
    /// A question of this scene's table. Each answer's hook hides the question box, sets or clears its flag
    /// (a flag of -1: none) and starts its group.
    /// </summary>
    public QuestionData Question(string name, int text, (int Text, int Flag, bool Set, int Group) answer1, (int Text, int Flag, bool Set, int Group) answer2)
    {
        var q = new SceneObject(name).AddComponent<QuestionData>(d =>
        {
            d.index_question = text;
            d.index_a1 = answer1.Text;
            d.index_a2 = answer2.Text;
        });
        q.q1 = Answer(answer1.Flag, answer1.Set, answer1.Group);
        q.q2 = Answer(answer2.Flag, answer2.Set, answer2.Group);
        return q;
    }

    private EventHook Answer(int flag, bool set, int group)
    {
        var hook = new EventHook().Add(Dialogue.QuestionBox, static o => o.SetActive(false));
        if (flag >= 0)
        {
            if (set)
                hook.Add(Ui, flag, static (u, f) => u.SetEventTrue(f));
            else
                hook.Add(Actions, flag, static (a, f) => a.SetFalseEvent(f));
        }
        return hook.Add(Ui, group, static (u, g) => u.CallEventsDialogues(g));
    }
}
