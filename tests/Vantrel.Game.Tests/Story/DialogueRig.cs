using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using Vantrel.Game.Tests.Presentation;

namespace Vantrel.Game.Tests.Story;

/// <summary>
/// A running world with a manager, small text tables, an audio manager on a recording output and a bare
/// dialogue screen (its labels, next button, picture, question box with two answers, pause panel and backlog).
/// The host runs at 50 frames a second, so every frame is exactly one fixed step of typing.
/// </summary>
internal sealed class DialogueRig : IDisposable
{
    public static readonly AudioClip Tick = new("tick", new float[400], 8000);

    public DialogueRig(string[] d1, string[]? d2 = null, string[]? d3 = null, Action<Game_Manager>? author = null)
    {
        var services = PlatformServices.InMemory();
        services.Audio = Audio;
        Host = new HeadlessHost(null, services) { DefaultFrameRate = 50 };
        World.MakeCurrent();

        var managerObject = new SceneObject("GameManager");
        managerObject.AddComponent<GlobalObjects>();
        Manager = managerObject.AddComponent<Game_Manager>(m =>
        {
            Core.TestGame.PlainRecord(m);
            // The comfort entries sit past the plain record's ends, where the shipped registry puts them.
            while (m.eventos.Count <= StoryProgress.SkipReadLines)
                m.eventos.Add(new Eventos("flag", false));
            while (m.eventos_int.Count <= StoryProgress.TextSpeed)
                m.eventos_int.Add(new Eventos_Int("int", 0));
            m.eventos_int[StoryProgress.TextSpeed].value = (int)TextSpeed.Normal;
            while (m.eventos_string.Count <= StoryProgress.ReadLinesD3)
                m.eventos_string.Add(new Eventos_String("text", ""));
            m.glob_obs = managerObject.GetComponent<GlobalObjects>();
            author?.Invoke(m);
        });
        World.Clock.TargetFrameRate = -1;
        Tables = managerObject.AddComponent<DialogueController>(d =>
        {
            d.colors = [.. Colours];
            d.dialogues_D1 = TextAsset.FromText("D1", Table(d1));
            d.dialogues_D2 = TextAsset.FromText("D2", Table(d2 ?? ["d2 line"]));
            d.dialogues_D3 = TextAsset.FromText("D3", Table(d3 ?? ["d3 line"]));
        });
        Manager.dialogues = Tables;

        var audioObject = new SceneObject("Audio");
        audioObject.AddComponent<AudioSource>(s => s.loop = true);
        AudioManager = audioObject.AddComponent<Audio_manager>(m =>
            m.effect_sounds = [.. Enumerable.Range(0, 9).Select(i => new Sound { name = $"effect {i}", clip = i == 8 ? Tick : new AudioClip($"e{i}", new float[80], 8000), volume = 1f, pitch = 1f })]);
    }

    /// <summary>Speaker colours: line k of a table has colour k % 3.</summary>
    public static readonly CharColor[] Colours =
    [
        new("narrator", new Color(1, 1, 1)),
        new("alice", new Color(0.2f, 0.4f, 1f)),
        new("hostess", new Color(1f, 0.6f, 0.3f)),
    ];

    public RecordingAudioOutput Audio { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Game_Manager Manager { get; }

    public DialogueController Tables { get; }

    public Audio_manager AudioManager { get; }

    public UI_Gameplay Screen { get; private set; } = null!;

    public Text Message => Screen.message!;

    public Text Aux => Screen.message_aux!;

    public int StepsRun { get; private set; }

    /// <summary>
    /// Adds the screen with its groups; each step of a group named "lines" writes the given index. Steps are
    /// hooks on <paramref name="steps"/>(ui) so a test can write any step it needs.
    /// </summary>
    public UI_Gameplay AddScreen(Func<UI_Gameplay, List<EventosNext>> steps, Action<UI_Gameplay>? configure = null, EpisodeText table = EpisodeText.E1)
    {
        var root = new SceneObject("DialogueScreen", null, ui: true);
        var box = Child(root, "textBox");
        var message = Child(box, "message").AddComponent<Text>();
        var auxObject = Child(box, "message_aux");
        var aux = auxObject.AddComponent<Text>(t => t.richText = false);
        auxObject.SetActive(false);
        var next = Child(box, "btn_next");
        next.AddComponent<Image>();
        var nextButton = next.AddComponent<Button>(b => b.navigationMode = NavigationMode.None);
        next.SetActive(false);
        var portrait = Child(root, "char_image");
        var picture = portrait.AddComponent<Image>();
        var questionBox = Child(root, "question_box");
        var q1 = Answer(questionBox, "q1");
        var q2 = Answer(questionBox, "q2");
        questionBox.SetActive(false);
        var pause = Child(root, "pause_menu");
        var pivot = Child(pause, "pivot_backlog");
        var backlog = Child(pause, "backlog_t");
        backlog.AddComponent<Text>();
        backlog.SetActive(false);
        var bar = Child(pause, "slide_backlog").AddComponent<Scrollbar>(s => s.direction = SliderDirection.BottomToTop);
        pause.SetActive(false);
        var title = Child(root, "title").AddComponent<Text>();

        var ui = root.AddComponent<UI_Gameplay>(u =>
        {
            u.textBox = box;
            u.message = message;
            u.message_aux = aux;
            u.btn_next = next;
            u.char_image = portrait;
            u.tavione_expression = picture;
            u.question_box = questionBox;
            u.q1 = q1;
            u.q2 = q2;
            u.pause_menu = pause;
            u.pivot_backlog = pivot.Transform;
            u.backlog_t = backlog;
            u.slide_backlog = bar;
            u.title_episode = title;
            u.episode_text = table;
            u.next_events = steps(u);
            configure?.Invoke(u);
        });
        nextButton.onClick.Add(ui, static u => u.CallEventsDialogues());
        Screen = ui;
        return ui;
    }

    /// <summary>A group whose steps write these lines, in order, and count themselves.</summary>
    public EventosNext Lines(UI_Gameplay ui, int activator, params int[] lines) => new()
    {
        index_event_activator = activator,
        DialoguesEvents = [.. lines.Select(i => new EventHook()
            .Add(this, static r => r.StepsRun++)
            .Add(ui, i, static (u, n) => u.WriteMessage(n)))],
    };

    private static QuestionGroup Answer(SceneObject box, string name)
    {
        var o = Child(box, name);
        o.AddComponent<Image>();
        var label = Child(o, "question").AddComponent<Text>(t => t.text = "authored " + name);
        var group = o.AddComponent<QuestionGroup>(q => q.question = label);
        o.AddComponent<Button>().onClick.Add(group, static g => g.OnCall());
        return group;
    }

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform, ui: true);

    /// <summary>A table with these English lines, line k in colour k % 3.</summary>
    public static string Table(string[] english)
    {
        var rows = english.Select((text, i) =>
        {
            var f = new string[TextColumns.FieldCount];
            for (var k = 0; k < f.Length; k++)
                f[k] = "other column";
            f[1] = (i % 3).ToString(CultureInfo.InvariantCulture);
            f[TextColumns.EnglishField] = text;
            return string.Join('\t', f);
        });
        return "header\n" + string.Join('\n', rows) + "\n";
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Presses a key for one frame and runs one more frame without it.</summary>
    public void Press(Key key)
    {
        Host.Press(key);
        Host.Step();
    }

    public void RunUntilIdle(int maxFrames = 2000) =>
        Assert.True(Host.RunUntil(() => !Screen.is_writing, maxFrames), "the line was never finished");

    public int TickPlays => Audio.Voices.Count(v => v.Clip == Tick);

    public void Dispose() => Host.Dispose();
}
