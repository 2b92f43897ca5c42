using Raylib_cs;
using Vantrel.Desktop.Audio;
using Vantrel.Desktop.Input;
using Vantrel.Desktop.Platform;
using Vantrel.Desktop.Rendering;
using Vantrel.Desktop.Text;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;

namespace Vantrel.Desktop;

/// <summary>
/// The one raylib window of the process and what hangs on it: renderer, text, input, display and sound.
/// raylib keeps global state, so only one can be open at a time; open it, run frames, dispose it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static GameWindow? open;
    private int appliedFrameRate = int.MinValue;
    private bool firstFrame = true;
    private bool disposed;

    private GameWindow(string contentRoot, bool withSound)
    {
        ContentRoot = contentRoot;
        Text = new SkiaTextRenderer(contentRoot);
        Renderer = new RaylibRenderer(contentRoot, Text);
        Input = new RaylibInputSource();
        Display = new RaylibDisplay();
        Audio = withSound ? RaylibAudioOutput.TryOpen() : new SilentAudioOutput();
    }

    public string ContentRoot { get; }

    public RaylibRenderer Renderer { get; }

    public SkiaTextRenderer Text { get; }

    public RaylibInputSource Input { get; }

    public RaylibDisplay Display { get; }

    public IAudioOutput Audio { get; }

    /// <summary>The player closed the window (its close button or the system's shortcut).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Opens a resizable window titled "Vantrel". Throws <see cref="NoDisplayException"/> when there is no
    /// display or no OpenGL 3.3 on it, before raylib could crash over it.
    /// </summary>
    public static GameWindow Open(string contentRoot, int width = 1280, int height = 720, bool withSound = true)
    {
        if (open is not null)
            throw new InvalidOperationException("a game window is already open in this process");
        if (!DisplayProbe.HasDisplay())
            throw new NoDisplayException("no X display could be reached");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(320, width), Math.Max(180, height), "Vantrel");
        if (!Raylib.IsWindowReady())
            throw new NoDisplayException("the window could not be created (is OpenGL 3.3 available?)");
        if (Rlgl.GetVersion() is GlVersion.OpenGl11 or GlVersion.OpenGl21 or GlVersion.OpenGlEs20)
        {
            Raylib.CloseWindow();
            throw new NoDisplayException($"OpenGL 3.3 is needed; the display offers {Rlgl.GetVersion()}");
        }
        // raylib remembers the last blend mode across windows of one process while a new GL context starts
        // with its default: say it once so the two agree again.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Escape is a game button ("BButton", "Start"), not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        WindowIcon.Apply(contentRoot);
        try
        {
            open = new GameWindow(contentRoot, withSound);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        return open;
    }

    /// <summary>Points the services at this window's sound, display and text measuring.</summary>
    public void Use(PlatformServices services)
    {
        services.Audio = Audio;
        services.Display = Display;
        services.TextRenderer = Text;
        services.FrameCapture = FrameCapture;
    }

    /// <summary>Pictures of presented frames for the game (photo mode).</summary>
    public Platform.WindowFrameCapture FrameCapture => frameCapture ??= new Platform.WindowFrameCapture(Renderer);

    private Platform.WindowFrameCapture? frameCapture;

    /// <summary>Paces the loop at the engine's target frame rate; -1 (the engine's "choose") is the monitor's rate.</summary>
    public void ApplyFrameRate(int target)
    {
        if (!Paced)
            target = 0;
        if (target == appliedFrameRate)
            return;
        appliedFrameRate = target;
        if (!Paced)
        {
            Raylib.SetTargetFPS(0);
            return;
        }
        var rate = target > 0 ? target : Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(rate > 0 ? rate : 60);
    }

    /// <summary>Frames wait for the target frame rate (on); off, they run as fast as they come, for measuring.</summary>
    public bool Paced
    {
        get => paced;
        set
        {
            paced = value;
            Renderer.PaceHeldFrames = value;
            appliedFrameRate = int.MinValue;
        }
    }

    private bool paced = true;

    /// <summary>Presents frames as fast as they come, for measuring (the next <see cref="RunFrame"/> paces again).</summary>
    public void Unpace()
    {
        appliedFrameRate = int.MinValue;
        Raylib.SetTargetFPS(0);
    }

    /// <summary>Runs one frame of the world (input, steps, drawing, sound) and shows it.</summary>
    public void RunFrame(World world)
    {
        ApplyFrameRate(world.Clock.TargetFrameRate);
        var delta = Raylib.GetFrameTime();
        if (firstFrame || delta <= 0)
        {
            // The first frame has no measured time: give it one frame's worth.
            var rate = world.Clock.TargetFrameRate > 0 ? world.Clock.TargetFrameRate : 60;
            delta = 1f / rate;
            firstFrame = false;
        }
        world.MakeCurrent();
        world.Input.Poll(Input, delta);
        world.Frame(delta);
        world.Services.Audio.Update(delta);
        Perf.BeforePresent(world, delta, world.DrawList);
        var before = System.Diagnostics.Stopwatch.GetTimestamp();
        Renderer.Present(world.DrawList);
        frameCapture?.AfterPresent();
        Perf.LastStats = Renderer.LastFrame;
        Perf.AfterPresent(world, delta, System.Diagnostics.Stopwatch.GetElapsedTime(before).TotalMilliseconds, Renderer.LastPresentHeld);
    }

    /// <summary>The F3 panel and the <c>--perf-log</c> file (none until <see cref="LogFramesTo"/> is called).</summary>
    public PerfOverlay Perf { get; private set; } = new(null);

    /// <summary>Writes one CSV line of frame times per frame to <paramref name="path"/>.</summary>
    public void LogFramesTo(string path)
    {
        Perf.Dispose();
        Perf = new PerfOverlay(path);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Perf.Dispose();
        Renderer.Dispose();
        Text.Dispose();
        if (Audio is IDisposable sound)
            sound.Dispose();
        Raylib.CloseWindow();
        open = null;
    }
}
