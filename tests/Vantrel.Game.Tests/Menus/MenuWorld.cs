using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Services;
using Vantrel.Game.Story;
using Vantrel.Game.Tests.Story;

namespace Vantrel.Game.Tests.Menus;

/// <summary>
/// A running world as the menus find it: a game manager with a record of the real sizes, text tables whose
/// every line says where it is from ("b718-4" is line 718 of D2 in the English field 4), the game-service
/// manager with 24 achievements (ids "ach_0".."ach_23"), a canvas and an event system. Scenes 3 and 10 exist
/// unless the test names others.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    public const int TableRows = 6000;

    public MenuWorld(IGameService? service = null, IDisplay? display = null, language language = language.English,
        MemoryDataFolder? data = null, Action<Game_Manager>? record = null, int[]? scenes = null)
    {
        Services = PlatformServices.InMemory();
        Services.GameService = service ?? new MemoryGameService();
        Services.Display = display ?? new MemoryDisplay();
        if (data is not null)
            Services.DataFolder = data;
        var registry = new SceneRegistry();
        foreach (var s in scenes ?? [3, 10])
            registry.Register(s, $"scene {s}", static _ => { });
        Host = new HeadlessHost(registry, Services);

        var obj = new SceneObject("Game_Manager");
        Manager = obj.AddComponent<Game_Manager>(m =>
        {
            m.eventos = [.. Enumerable.Range(0, 161).Select(i => new Eventos($"flag {i}", false))];
            m.eventos_int = [.. Enumerable.Range(0, 14).Select(i => new Eventos_Int($"int {i}", i switch { IntIndex.FrameRate => 30, StoryProgress.TextSpeed => 1, _ => 0 }))];
            m.eventos_float = [new("scroll", 0f), new("music", 1f), new("effects", 1f)];
            m.eventos_string = [.. Enumerable.Range(0, 6).Select(i => new Eventos_String($"text {i}", ""))];
            m.eventos[FlagIndex.LanguageSettled].done = true;
            m.eventos_int[IntIndex.Language].value = (int)language;
            record?.Invoke(m);
        });
        Manager.dialogues = obj.AddComponent<DialogueController>(d =>
        {
            d.colors = TableFixture.Colours(2);
            d.dialogues_D1 = TextAsset.FromText("D1", TableFixture.Table("a", 4));
            d.dialogues_D2 = TextAsset.FromText("D2", TableFixture.Table("b", TableRows));
            d.dialogues_D3 = TextAsset.FromText("D3", TableFixture.Table("c", 4));
        });

        Games = new SceneObject("PlayGames_Manager").AddComponent<PlayGames_Manager>(p =>
        {
            p.logros = [.. Enumerable.Range(0, 24).Select(i => new Logro
            {
                nombre = $"achievement {i}",
                id = $"ach_{i}",
                name_text = TextIndex.AchievementNames + i,
                description_text = TextIndex.AchievementDescriptions + i,
            })];
        });
        Canvas = new SceneObject("Canvas", null, ui: true);
        Canvas.AddComponent<Canvas>();
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.Step();
    }

    public PlatformServices Services { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Game_Manager Manager { get; }

    public PlayGames_Manager Games { get; }

    public SceneObject Canvas { get; }

    public EventSystem Events { get; }

    public MemoryGameService? Memory => Services.GameService as MemoryGameService;

    /// <summary>Line <paramref name="index"/> of D2 as the current language shows it.</summary>
    public string D2(int index) => Manager.dialogues!.GetDialogues2(index);

    /// <summary>A UI text with the game's label adapter, under the canvas.</summary>
    public TextLabel Label(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, parent ?? Canvas.Transform, ui: true);
        return o.AddComponent<TextLabel>();
    }

    public Toggle Toggle(string name)
    {
        var o = new SceneObject(name, Canvas.Transform, ui: true);
        o.AddComponent<Image>();
        return o.AddComponent<Toggle>();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void Dispose() => Host.Dispose();
}
