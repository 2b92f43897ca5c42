using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Presentation;
using Vantrel.Game.Services;

namespace Vantrel.Game.Tests.Minigames;

/// <summary>
/// A running world for the first-person pieces: a manager on the chosen platform, an audio manager whose 40
/// effects are told apart by clip name ("fx N"), a signed-in game service with 24 achievements, and scene
/// <see cref="SceneIndex"/> which <paramref name="build"/> fills (the walker's fall reloads it).
/// </summary>
internal sealed class WalkWorld : IDisposable
{
    public const int SceneIndex = 35;

    public const string Collection = "walk";

    public WalkWorld(string platform = "windows", Action<WalkWorld>? build = null, int difficulty = 0)
    {
        Touch_Control_Manager.Reset();
        var services = PlatformServices.InMemory();
        services.Audio = Audio;
        services.GameService = Service;
        var registry = new SceneRegistry();
        registry.Register(SceneIndex, "walk", _ => build?.Invoke(this));
        Host = new HeadlessHost(registry, services);
        var m = new SceneObject("Game_Manager");
        Manager = m.AddComponent<Game_Manager>(gm =>
        {
            Core.TestGame.PlainRecord(gm);
            gm.eventos = [.. Enumerable.Range(0, 200).Select(i => new Eventos($"flag {i}", false))];
            gm.eventos_int = [.. Enumerable.Range(0, 22).Select(i => new Eventos_Int($"int {i}", i == IntIndex.FrameRate ? 30 : 0))];
            gm.platform = PlatformNames.FromName(platform);
            gm.eventos_int[IntIndex.Difficulty].value = difficulty;
        });
        Scenes.KeepAlive(m);
        var sound = new SceneObject("Audio_manager");
        sound.AddComponent<AudioSource>(s => s.loop = true);
        sound.AddComponent<Audio_manager>(a => a.effect_sounds =
            [.. Enumerable.Range(0, 40).Select(i => new Sound { name = "fx " + i, clip = new AudioClip("fx " + i, new float[800], 8000), volume = 1, pitch = 1 })]);
        Scenes.KeepAlive(sound);
        var games = new SceneObject("PlayGames_Manager");
        Games = games.AddComponent<PlayGames_Manager>(p => p.logros =
            [.. Enumerable.Range(0, 24).Select(i => new Logro { nombre = $"achievement {i}", id = $"ach_{i}" })]);
        Scenes.KeepAlive(games);
        Host.Start(SceneIndex);
    }

    public RecordingAudioOutput Audio { get; } = new();

    public MemoryGameService Service { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ScriptedInput Input => Host.Input;

    public Game_Manager Manager { get; }

    public PlayGames_Manager Games { get; }

    /// <summary>Achievement ids reported so far.</summary>
    public List<string> Reported => Service.Reports.Select(r => r.Id).ToList();

    /// <summary>
    /// The walker: tagged "Player", a capsule mover 1.6 tall on the ground at <paramref name="at"/> facing
    /// +z, footsteps, and a camera child at eye height.
    /// </summary>
    public static PlayerMovement AddWalker(Vector3 at = default, Action<PlayerMovement>? author = null, float yaw = 0f)
    {
        var o = new SceneObject("Walker") { Tag = WalkControls.PlayerTag };
        o.Transform.Position = at;
        o.Transform.Rotation = Mathf.Euler(0, yaw, 0);
        o.AddComponent<CharacterMover>(c =>
        {
            c.radius = 0.3f;
            c.height = 1.6f;
        });
        var steps = o.AddComponent<AudioSource>(s =>
        {
            s.clip = new AudioClip("steps", new float[8000], 8000);
            s.loop = true;
        });
        var eye = new SceneObject("Camera", o.Transform) { Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        eye.AddComponent<Camera>(c => c.orthographic = false);
        o.AddComponent<FirstPersonCamera>(f => f.camTransform = eye.Transform);
        return o.AddComponent<PlayerMovement>(p =>
        {
            p.aso = steps;
            author?.Invoke(p);
        });
    }

    /// <summary>A solid box (a wall, or with <paramref name="tag"/> "NPC" a character) of <paramref name="size"/> at <paramref name="at"/>.</summary>
    public static BoxCollider AddBox(Vector3 at, Vector3 size, string tag = "Untagged", string name = "box")
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>(b => b.size = size);
    }

    /// <summary>An on-screen joystick: a 200-pixel base in the lower left of a canvas, the knob its child.</summary>
    public static (RectTransform Back, RectTransform Knob) AddJoystick()
    {
        var canvas = new SceneObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var back = new SceneObject("joy back", canvas.Transform, ui: true);
        var rb = (RectTransform)back.Transform;
        rb.Place(Vector2.Zero, new Vector2(300, 300), new Vector2(200, 200));
        back.AddComponent<Image>();
        var knob = new SceneObject("joy knob", back.Transform, ui: true);
        var rk = (RectTransform)knob.Transform;
        rk.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(80, 80));
        knob.AddComponent<Image>();
        return (rb, rk);
    }

    public PlayerMovement Walker => PlayerMovement.instance!;

    public FirstPersonCamera Look => Walker.GetComponent<FirstPersonCamera>()!;

    public List<string> EffectsPlayed() => Audio.Voices.Select(v => v.Clip.Name).Where(n => n.StartsWith("fx ", StringComparison.Ordinal)).ToList();

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void Seconds(float s) => Host.RunSeconds(s);

    public void Dispose()
    {
        Host.Dispose();
        Touch_Control_Manager.Reset();
    }
}
