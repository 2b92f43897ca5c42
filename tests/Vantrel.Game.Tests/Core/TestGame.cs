using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Core;

/// <summary>
/// A small build for manager tests: scene 0 holds a manager with plain lists (sizes chosen by the test),
/// scene 5 is an empty story scene. Hosts made from one instance share its data folder, secure store and
/// platform, so a second host is the next start of the same install.
/// </summary>
internal sealed class TestGame
{
    public MemoryDataFolder Data { get; } = new();

    public MemorySecureStore Store { get; } = new();

    public MemoryPlatformInfo Platform { get; } = new();

    public int Flags { get; init; } = 160;

    public int Ints { get; init; } = 12;

    public int Floats { get; init; } = 2;

    public int Texts { get; init; } = 2;

    /// <summary>Applied to the manager before it wakes (authored values).</summary>
    public Action<Game_Manager>? Author { get; init; }

    public SceneRegistry Scenes()
    {
        var r = new SceneRegistry();
        r.Register(0, "start", BuildStart);
        r.Register(5, "story", static _ => { });
        return r;
    }

    public HeadlessHost Host(int scene = 0)
    {
        var services = PlatformServices.InMemory();
        services.DataFolder = Data;
        services.SecureStore = Store;
        services.Platform = Platform;
        var host = new HeadlessHost(Scenes(), services);
        host.Start(scene);
        return host;
    }

    private void BuildStart(World world)
    {
        var o = new SceneObject("Game_Manager");
        var gm = o.AddComponent<Game_Manager>(m =>
        {
            m.eventos = [.. Enumerable.Range(0, Flags).Select(i => new Eventos($"flag {i}", false))];
            m.eventos_int = [.. Enumerable.Range(0, Ints).Select(i => new Eventos_Int($"int {i}", i == IntIndex.FrameRate ? 30 : 0))];
            m.eventos_float = [.. Enumerable.Range(0, Floats).Select(i => new Eventos_Float($"float {i}", 0f))];
            m.eventos_string = [.. Enumerable.Range(0, Texts).Select(i => new Eventos_String($"text {i}", ""))];
            Author?.Invoke(m);
        });
        gm.dialogues = o.AddComponent<DialogueController>();
    }

    /// <summary>Gives a manager plain lists of the usual sizes with <paramref name="chosen"/> as the settled language.</summary>
    public static void PlainRecord(Game_Manager m, language chosen = language.English)
    {
        m.eventos = [.. Enumerable.Range(0, 160).Select(i => new Eventos($"flag {i}", false))];
        m.eventos_int = [.. Enumerable.Range(0, 12).Select(i => new Eventos_Int($"int {i}", i == IntIndex.FrameRate ? 30 : 0))];
        m.eventos_float = [new Eventos_Float("float 0", 0f), new Eventos_Float("music volume", 1f), new Eventos_Float("effects volume", 1f)];
        m.eventos_string = [new Eventos_String("text 0", "")];
        m.eventos[FlagIndex.LanguageSettled].done = true;
        m.eventos_int[IntIndex.Language].value = (int)chosen;
    }

    /// <summary>The record in the save file as it is now.</summary>
    public GameData? Saved() => Data.Read(SaveSystem.FileName) is { } b ? SaveFileFormat.Read(b) : null;
}
