using System.Collections;
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Story;

/// <summary>
/// The dialogue screen of a story scene. The scene's story is groups of steps (<see cref="next_events"/>); each
/// press of the next button (or "AButton") runs the next step of the current group, and a step usually writes
/// one line: typed into the box one character per fixed step with the typing tick, after which the next button
/// shows again. Questions are typed the same way and then wait for an answer (<see cref="ActiveQuestion"/>).
/// Every line shown enters the manager's backlog, which the pause panel lists.
/// Beyond that it offers the player's comfort settings kept in the record (<see cref="DialogueComfort"/>): the
/// text speed, auto-advance, and skipping lines shown before (skip mode, or the "Skip" key held).
/// </summary>
public sealed class UI_Gameplay : Behaviour
{
    /// <summary>The effect played for each character typed.</summary>
    public const int TypingSound = 8;

    /// <summary>How long the backlog's scroll bar is held at its newest end after the backlog is filled.</summary>
    public const float BacklogSettleSeconds = 0.5f;

    public string current_episode = "";
    public SceneObject? textBox;
    public Text? message;
    public Text? message_aux;
    public SceneObject? btn_next;
    public SceneObject? char_image;
    public Image? tavione_expression;
    public EpisodeText episode_text;
    public bool is_writing;
    public int cont;
    public bool llamar_eventos_al_inicio;
    public SceneObject? question_box;
    public QuestionGroup? q1;
    public QuestionGroup? q2;
    public bool use_next_events;
    public List<EventosNext> next_events = [];
    public bool autocomplete_text;
    public int index_event_group;
    public SceneObject? pause_menu;
    public Transform? pivot_backlog;
    public SceneObject? backlog_t;

    /// <summary>The backlog labels made so far in this scene (the manager's list of lines has the same name).</summary>
    [NonSerialized] public List<SceneObject> textos_backlog = [];

    public Scrollbar? slide_backlog;
    public Text? title_episode;
    public float slide_backlog_updater;

    // ---- Our own authored values ----------------------------------------------------------------------

    /// <summary>When set, the pause panel is shown and hidden through it, so game time stands still behind it.</summary>
    public UI_Pause? pause;

    /// <summary>What the pause panel selects when it opens, for keyboard and controller players.</summary>
    public SceneObject? pause_first_selected;

    /// <summary>Auto-advance waits this long after a line, plus <see cref="autoAdvancePerCharacter"/> for each character.</summary>
    public float autoAdvanceDelay = 1.2f;

    public float autoAdvancePerCharacter = 0.045f;

    /// <summary>How long a line read before stays on screen while skipping.</summary>
    public float skipLineSeconds = 0.08f;

    /// <summary>The answers wait this long (real time) before taking a key press, so mashing through the question does not pick one.</summary>
    public float answerGuardSeconds = 0.35f;

    [NonSerialized] private long writingStartedFrame = -1;
    [NonSerialized] private long stepRunFrame = -1;
    [NonSerialized] private bool writingReadLine;
    [NonSerialized] private bool lastLineWasRead;
    [NonSerialized] private int lastLineLength;
    [NonSerialized] private float idleSeconds;
    [NonSerialized] private double questionShownAt = double.NaN;
    [NonSerialized] private ReadLineSet? readLines;
    [NonSerialized] private string? readLinesText;
    [NonSerialized] private readonly List<RaycastResult> hits = [];
    [NonSerialized] private float messageSize = -1;
    [NonSerialized] private float auxSize = -1;

    /// <summary>Whether the pause panel is showing.</summary>
    public bool IsPaused => pause_menu is { ActiveSelf: true };

    /// <summary>Whether lines read before are being skipped this frame (skip mode, or the "Skip" key held).</summary>
    public bool IsSkipping => !IsPaused && (Input.GetButton("Skip") || DialogueComfort.SkipReadLines(Game_Manager.instance));

    /// <summary>The number of steps of the current group (0 when the group does not exist).</summary>
    public int StepCount =>
        (uint)index_event_group < (uint)next_events.Count ? next_events[index_event_group].DialoguesEvents.Length : 0;

    protected override void OnEnable()
    {
        if (Game_Manager.instance?.glob_obs is { } globals)
            globals.ui_gameplay = this;
    }

    protected override void Start()
    {
        textos_backlog = [];
        HintLanguage();
        if (llamar_eventos_al_inicio)
        {
            if (use_next_events)
                StartGroupByFlags();
            else
                CallEventsDialogues();
        }
        if (title_episode is not null)
            title_episode.text = current_episode;
    }

    // The screen's own labels follow the player's language for the font choice; the backlog labels are copies
    // of a template hinted here too.
    private void HintLanguage()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        var tag = LanguageTags.Of(gm.idioma);
        foreach (var label in new[] { message, message_aux, title_episode, q1?.question, q2?.question, backlog_t?.GetComponent<Text>() })
            if (label is not null)
                label.language = tag;
    }

    private void StartGroupByFlags()
    {
        var flags = Game_Manager.instance?.eventos;
        for (var i = next_events.Count - 1; i >= 0; i--)
        {
            var activator = next_events[i].index_event_activator;
            Debug.Log(activator.ToString(CultureInfo.InvariantCulture));
            if (flags is not null && (uint)activator < (uint)flags.Count && flags[activator].done)
            {
                index_event_group = i;
                cont = 0;
                RunStep();
                return;
            }
        }
    }

    protected override void Update()
    {
        if (slide_backlog_updater < BacklogSettleSeconds)
        {
            if (slide_backlog is not null)
                slide_backlog.value = 0f;
            // Real time: with the panel open the game is paused, and the hold must still run out.
            slide_backlog_updater += Time.UnscaledDeltaTime;
        }

        var paused = IsPaused;
        if (is_writing)
        {
            // The press that started this line is not also a request to finish it.
            if (!paused && Time.FrameCount != writingStartedFrame && (Input.GetMouseButtonDown(0) || Input.GetButtonDown("AButton")))
                autocomplete_text = true;
            if (!paused && writingReadLine && IsSkipping)
                autocomplete_text = true;
        }
        else if (Input.GetButtonDown("AButton") && !paused && CanGoOn() && !PointerOnControl())
        {
            ClickNext();
        }
        else
        {
            GoOnByItself(paused);
        }

        if (Input.GetButtonDown("Start"))
            SetPause();
        else if (!paused && Input.MouseScrollDelta > 0f && pause_menu is not null)
            SetPause();

        SelectAnswerWhenReady();
    }

    // The next button is showing and the group has a step left. Showing means on screen: a walk closes the box
    // between its meetings with the button still switched on inside it, and a press (or auto-advance) then must
    // not start the last meeting over.
    private bool CanGoOn() => cont < StepCount && btn_next is { ActiveInHierarchy: true };

    private void GoOnByItself(bool paused)
    {
        if (paused || is_writing || !CanGoOn())
        {
            idleSeconds = 0f;
            return;
        }
        idleSeconds += Time.DeltaTime;
        var gm = Game_Manager.instance;
        if (lastLineWasRead && IsSkipping && idleSeconds >= skipLineSeconds)
            ClickNext();
        else if (DialogueComfort.AutoAdvance(gm) && idleSeconds >= autoAdvanceDelay + autoAdvancePerCharacter * lastLineLength)
            ClickNext();
    }

    /// <summary>Runs the next button's click hook, as a press of "AButton" does.</summary>
    public void ClickNext()
    {
        idleSeconds = 0f;
        if (btn_next?.GetComponent<Button>() is { } button)
            button.onClick.Invoke();
        else
            CallEventsDialogues();
    }

    // A click on a button of the screen (an answer, the next button itself) is that button's; the button
    // answers it on release, and taking it here as well would run two steps for one click.
    private bool PointerOnControl()
    {
        if (!Input.GetMouseButtonDown(0) || EventSystem.current is not { } events)
            return false;
        hits.Clear();
        events.RaycastAll(Input.MousePosition, hits);
        return hits.Count > 0 && hits[0].gameObject.GetComponentInParent<Selectable>() is { } s && s.IsInteractable();
    }

    // ---- Steps ------------------------------------------------------------------------------------------

    /// <summary>Runs step <see cref="cont"/> of group <see cref="index_event_group"/>; nothing without a manager.</summary>
    public void CallEventsDialogues()
    {
        if (Game_Manager.instance is null)
            return;
        // One press reaches here once even when the next button is both clicked and pressed as "AButton".
        if (Time.FrameCount == stepRunFrame)
            return;
        RunStep();
    }

    /// <summary>Makes group <paramref name="index"/> current and runs its first step.</summary>
    public void CallEventsDialogues(int index)
    {
        cont = 0;
        index_event_group = index;
        RunStep();
    }

    private void RunStep()
    {
        stepRunFrame = Time.FrameCount;
        idleSeconds = 0f;
        if ((uint)index_event_group >= (uint)next_events.Count || (uint)cont >= (uint)next_events[index_event_group].DialoguesEvents.Length)
        {
            // Running past a group's end is an authoring fault; say so instead of stopping the scene.
            Debug.Log($"UI_Gameplay: group {index_event_group} has no step {cont}");
            return;
        }
        next_events[index_event_group].DialoguesEvents[cont].Invoke();
    }

    public void SetEventTrue(int index)
    {
        if (Game_Manager.instance is { } gm)
            gm.eventos[index].done = true;
    }

    public void CloseDialogue()
    {
        textBox?.SetActive(false);
        cont = 0;
    }

    public void CloseDialogueNoReset() => textBox?.SetActive(false);

    /// <summary>Shows <paramref name="bi_index"/> as the speaker picture; nothing hides the picture.</summary>
    public void SetTavioneExpression(Sprite? bi_index)
    {
        if (bi_index is null)
        {
            char_image?.SetActive(false);
            return;
        }
        char_image?.SetActive(true);
        if (tavione_expression is not null)
            tavione_expression.sprite = bi_index;
    }

    // ---- Writing ----------------------------------------------------------------------------------------

    /// <summary>Writes line <paramref name="index"/> of the scene's table in its speaker's colour.</summary>
    public void WriteMessage(int index)
    {
        if (is_writing || !CanRunRoutines())
            return;
        is_writing = true;
        textBox?.SetActive(true);
        var tables = Game_Manager.instance?.dialogues;
        var line = tables?.GetLine(index, episode_text) ?? "";
        var colour = tables?.GetColor(episode_text, index) ?? Color.White;
        var name = tables?.GetNameCharacter(index, episode_text) ?? "";
        Menus.Voice.Say(line);
        StartCoroutine(WriteLine(line, colour, name, index));
    }

    /// <summary>
    /// Writes <paramref name="texto"/> in white when nothing is being written. Unlike the index form it does not
    /// show the box or count as writing, and it is not remembered as read.
    /// </summary>
    public void WriteMessage(string texto)
    {
        if (is_writing || !CanRunRoutines())
            return;
        // The speaker is the text's own ("Name: ..."): the text is no line of the table to take a name from.
        var colon = texto.IndexOf(':', StringComparison.Ordinal);
        var name = colon < 0 ? "" : texto[..colon].ToUpperInvariant();
        StartCoroutine(WriteLine(texto, Color.White, name, -1));
    }

    /// <summary>
    /// "Name: text" as the name, ":", a line break and the text (one blank after the colon dropped, anything
    /// after a second colon dropped); text without a colon as it is.
    /// </summary>
    public static string AdjustWithName(string t, string name)
    {
        var first = t.IndexOf(':', StringComparison.Ordinal);
        if (first < 0)
            return t;
        var rest = t.AsSpan(first + 1);
        var second = rest.IndexOf(':');
        var piece = second < 0 ? rest : rest[..second];
        if (piece.Length > 0 && piece[0] == ' ')
            piece = piece[1..];
        return string.Concat(name, ":\n", piece);
    }

    // A hidden screen cannot type; marking it as writing would leave it waiting for ever.
    private bool CanRunRoutines()
    {
        if (IsActiveAndEnabled)
            return true;
        Debug.Log("UI_Gameplay: the screen is not active, so nothing is written");
        return false;
    }

    private IEnumerator WriteLine(string t, Color c, string name, int index)
    {
        btn_next?.SetActive(false);
        if (message is not null)
            message.color = c;
        if (message_aux is not null)
            message_aux.color = c;
        t = AdjustWithName(t, name);
        var target = ChooseTarget();
        FitWholeLine(target, t);
        writingReadLine = index >= 0 && IsRead(index);
        yield return Type(target, t);

        var gm = Game_Manager.instance;
        gm?.textos_backlog.Add(t);
        gm?.color_backlog.Add(c);
        cont++;
        lastLineWasRead = writingReadLine;
        lastLineLength = RichText.Strip(t).Length;
        if (index >= 0)
            MarkRead(index);
        btn_next?.SetActive(true);
        is_writing = false;
        writingReadLine = false;
    }

    private Text? ChooseTarget()
    {
        Text? target;
        if (Game_Manager.instance is { use_aux_text: true })
        {
            message?.SceneObject.SetActive(false);
            message_aux?.SceneObject.SetActive(true);
            target = message_aux;
        }
        else
        {
            message?.SceneObject.SetActive(true);
            message_aux?.SceneObject.SetActive(false);
            target = message;
        }
        if (target is not null)
            target.text = "";
        return target;
    }

    // A long line (a wordy language, a long speech) gets a smaller size chosen for the whole line before it is
    // typed, so it stays inside the box and the size never changes while the letters appear.
    private void FitWholeLine(Text? label, string t)
    {
        if (label?.rectTransform is not { } rt)
            return;
        ref var authored = ref label == message_aux ? ref auxSize : ref messageSize;
        if (authored < 0)
            authored = label.fontSize;
        var height = rt.rect.Height;
        var smallest = MathF.Floor(authored * 0.7f);
        var size = authored;
        var saved = label.text;
        label.text = t;
        label.fontSize = size;
        while (size > smallest && height > 0 && label.GetPreferredSize(rt.rect.Width).Y > height)
            label.fontSize = --size;
        label.text = saved;
    }

    // Types t into the label: one character per fixed step at normal speed, with the typing tick. A rich tag
    // goes in whole together with the character after it, so the label never holds half a tag.
    private IEnumerator Type(Text? target, string t)
    {
        writingStartedFrame = Time.FrameCount;
        var speed = DialogueComfort.Speed(Game_Manager.instance);
        var perStep = speed == TextSpeed.Fast ? 2 : 1;
        var stepsPerCharacter = speed == TextSpeed.Slow ? 2 : 1;
        var shown = 0;
        while (shown < t.Length)
        {
            if (autocomplete_text || speed == TextSpeed.Instant)
            {
                Show(target, t, t.Length);
                break;
            }
            for (var k = 0; k < perStep && shown < t.Length; k++)
                shown = NextCharacterEnd(t, shown);
            Show(target, t, shown);
            Audio_manager.instance?.PlayWithRandomPitch(TypingSound);
            for (var s = 0; s < stepsPerCharacter; s++)
                yield return WaitForFixedUpdate.Instance;
        }
        // A press in the very last step must not carry over and finish the next line at once.
        autocomplete_text = false;
    }

    /// <summary>Where the text shown ends after one more character: any tags in front of it go in with it, whole.</summary>
    public static int NextCharacterEnd(string t, int shown)
    {
        var i = shown;
        while (i < t.Length)
        {
            var tag = RichText.TagLengthAt(t, i);
            if (tag == 0)
                break;
            i += tag;
        }
        if (i < t.Length)
            i += char.IsHighSurrogate(t[i]) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]) ? 2 : 1;
        // Closing tags right after the character go in too: "<b>x</b>" is never left open.
        while (i < t.Length && t[i] == '<' && i + 1 < t.Length && t[i + 1] == '/')
        {
            var tag = RichText.TagLengthAt(t, i);
            if (tag == 0)
                break;
            i += tag;
        }
        return i;
    }

    private static void Show(Text? target, string t, int length)
    {
        if (target is not null)
            target.text = length >= t.Length ? t : t[..length];
    }

    // ---- Lines read before --------------------------------------------------------------------------------

    private ReadLineSet ReadSet()
    {
        var stored = DialogueComfort.ReadLines(Game_Manager.instance, episode_text);
        // The record's text changes only through here or a load; parse again only when it is another text.
        if (readLines is null || !ReferenceEquals(stored, readLinesText))
        {
            readLines = ReadLineSet.Parse(stored);
            readLinesText = stored;
        }
        return readLines;
    }

    /// <summary>Whether line <paramref name="index"/> of the scene's table was shown before.</summary>
    public bool IsRead(int index) => ReadSet().Contains(index);

    private void MarkRead(int index)
    {
        var set = ReadSet();
        if (!set.Add(index))
            return;
        readLinesText = set.ToString();
        DialogueComfort.SetReadLines(Game_Manager.instance, episode_text, readLinesText);
    }

    // ---- Questions --------------------------------------------------------------------------------------

    /// <summary>Types the question of <paramref name="qdata"/> and gives both answers their texts and hooks.</summary>
    public void ActiveQuestion(QuestionData qdata)
    {
        WriteQuestion(qdata.index_question);
        q1?.SetQuestion(qdata.index_a1, qdata.q1, episode_text);
        q2?.SetQuestion(qdata.index_a2, qdata.q2, episode_text);
    }

    /// <summary>
    /// Types question <paramref name="index"/> of the scene's own table in its speaker's colour, then shows the
    /// question box with no answer focused. (A D3 scene once read its questions from D1, which holds other
    /// chapters' lines at those rows: the later chapters, all written in D3, asked the wrong questions.)
    /// </summary>
    public void WriteQuestion(int index)
    {
        if (is_writing || !CanRunRoutines())
            return;
        is_writing = true;
        textBox?.SetActive(true);
        var tables = Game_Manager.instance?.dialogues;
        var t = tables?.GetLine(index, episode_text) ?? "";
        // The question is somebody's too (most often Tavione's own thought), never the last speaker's.
        var colour = tables?.GetColor(episode_text, index) ?? Color.White;
        StartCoroutine(QuestionRoutine(t, colour));
    }

    private IEnumerator QuestionRoutine(string t, Color c)
    {
        btn_next?.SetActive(false);
        writingReadLine = false;
        if (message is not null)
            message.color = c;
        if (message_aux is not null)
            message_aux.color = c;
        var target = ChooseTarget();
        FitWholeLine(target, t);
        yield return Type(target, t);

        cont++;
        var gm = Game_Manager.instance;
        gm?.textos_backlog.Add(t);
        gm?.color_backlog.Add(c);
        // An answer still focused from the last question would take a press made before this box showed
        // (the one that finished the question, say): nothing is focused until the guard has passed.
        if (EventSystem.current is { } events && events.currentSelectedGameObject?.GetComponent<QuestionGroup>() is not null)
            events.SetSelectedGameObject(null);
        question_box?.SetActive(true);
        questionShownAt = Time.UnscaledTime;
        is_writing = false;
    }

    // Keyboard and controller players get the first answer selected once the guard time is over and no
    // submit key is held any more (a key held since before the question, or its repeat, must not choose);
    // pointer players can choose at once.
    private void SelectAnswerWhenReady()
    {
        if (double.IsNaN(questionShownAt))
            return;
        if (question_box is not { ActiveInHierarchy: true })
        {
            questionShownAt = double.NaN;
            return;
        }
        if (IsPaused || Time.UnscaledTime - questionShownAt < answerGuardSeconds)
            return;
        if (Input.GetButton("AButton") || Input.GetButton("Submit"))
            return;
        questionShownAt = double.NaN;
        if (EventSystem.current is { } events && q1 is not null &&
            !(events.currentSelectedGameObject is { } s && s.GetComponent<QuestionGroup>() is not null))
            events.SetSelectedGameObject(q1.SceneObject);
    }

    // ---- Pause panel and backlog ----------------------------------------------------------------------

    /// <summary>Shown: hides the pause panel. Hidden: fills the backlog, shows the panel, puts the scroll bar at the newest line.</summary>
    public void SetPause()
    {
        if (pause_menu is null)
            return;
        if (pause_menu.ActiveSelf)
        {
            if (pause is not null)
                pause.Resume();
            else
                pause_menu.SetActive(false);
            RestoreSelection();
            return;
        }
        PrintBacklog();
        if (pause is not null)
            pause.Pause();
        else
            pause_menu.SetActive(true);
        if (slide_backlog is not null)
            slide_backlog.value = 0f;
        if (pause_first_selected is not null)
            EventSystem.current?.SetSelectedGameObject(pause_first_selected);
    }

    private void RestoreSelection()
    {
        if (EventSystem.current is not { } events)
            return;
        if (question_box is { ActiveInHierarchy: true } && q1 is not null)
            events.SetSelectedGameObject(q1.SceneObject);
        else
            events.SetSelectedGameObject(null);
    }

    /// <summary>Makes a label per backlog line as needed and shows every line in its colour, oldest first.</summary>
    public void PrintBacklog()
    {
        var gm = Game_Manager.instance;
        if (gm is null || gm.textos_backlog.Count == 0)
            return;
        if (slide_backlog is not null)
            slide_backlog.value = 0f;
        while (textos_backlog.Count < gm.textos_backlog.Count && backlog_t is not null)
        {
            var label = World!.Instantiate(backlog_t, pivot_backlog);
            label.SetActive(true);
            textos_backlog.Add(label);
        }
        foreach (var o in textos_backlog)
            if (o.GetComponent<Text>() is { } t)
                t.text = "";
        for (var k = 0; k < gm.textos_backlog.Count && k < textos_backlog.Count; k++)
        {
            if (textos_backlog[k].GetComponent<Text>() is not { } t)
                continue;
            t.text = gm.textos_backlog[k];
            t.color = k < gm.color_backlog.Count ? gm.color_backlog[k] : Color.White;
        }
        if (slide_backlog is not null)
            slide_backlog.value = 0f;
        slide_backlog_updater = 0f;
    }
}
