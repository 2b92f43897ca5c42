using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Hosting;

/// <summary>
/// Runs the game without a window: a virtual clock advancing by exactly one frame of the target frame rate
/// (60 when the game sets none), scripted input and a recording backend. Deterministic: the same script
/// gives the same frames. Tests and benchmarks build on it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(SceneRegistry? scenes = null, PlatformServices? services = null)
    {
        World = new World(scenes, services) { RethrowErrors = true };
        World.MakeCurrent();
    }

    public World World { get; }

    public ScriptedInput Input { get; } = new();

    public RecordingBackend Backend { get; } = new();

    /// <summary>Frames per second of the virtual clock when the game has not set a target frame rate.</summary>
    public int DefaultFrameRate { get; set; } = 60;

    /// <summary>Skip recording draw lists (benchmarks).</summary>
    public bool Record { get; set; } = true;

    public float FrameDelta => 1f / (World.Clock.TargetFrameRate > 0 ? World.Clock.TargetFrameRate : DefaultFrameRate);

    public HeadlessHost Start(int sceneIndex)
    {
        World.LoadSceneNow(sceneIndex);
        return this;
    }

    public void Step() => FrameRunner.Run(World, Input, FrameDelta, Record ? Backend : null);

    public HeadlessHost RunFrames(int frames)
    {
        for (var i = 0; i < frames && !World.QuitRequested; i++)
            Step();
        return this;
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (World.QuitRequested)
                return false;
            Step();
        }
        return condition();
    }

    /// <summary>Runs whole frames covering at least this much virtual time.</summary>
    public HeadlessHost RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Taps a key for one frame and runs that frame.</summary>
    public HeadlessHost Press(Key key)
    {
        Input.Tap(key);
        Step();
        return this;
    }

    public void Dispose() => World.ClearCurrent(World);
}
