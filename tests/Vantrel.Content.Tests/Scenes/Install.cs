using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Scenes;

/// <summary>One installed copy of the game: its data folder and system stay the same from one start to the next.</summary>
internal sealed class Install
{
    public MemoryDataFolder Data { get; } = new();

    public MemoryPlatformInfo Platform { get; } = new();

    public MemorySecureStore Store { get; } = new();

    /// <summary>Starts the real build at a scene (scene 0 unless told otherwise).</summary>
    public HeadlessHost Start(int scene = 0, Action<SceneRegistry>? extraScenes = null)
    {
        var services = PlatformServices.InMemory();
        services.DataFolder = Data;
        services.Platform = Platform;
        services.SecureStore = Store;
        var scenes = GameScenes.CreateRegistry();
        extraScenes?.Invoke(scenes);
        var host = new HeadlessHost(scenes, services);
        host.Start(scene);
        return host;
    }

    /// <summary>Runs a whole start-up and changes the record before saving it, as a played game would.</summary>
    public void PlayAndSave(Action<Game_Manager> change)
    {
        using var host = Start();
        var gm = Game_Manager.instance!;
        change(gm);
        gm.SaveData();
    }

    public GameData? Saved() => Data.Read(SaveSystem.FileName) is { } b ? SaveFileFormat.Read(b) : null;
}
