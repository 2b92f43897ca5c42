using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Color = Vantrel.Engine.Color;

namespace Vantrel.Desktop;

/// <summary>
/// What a frame costs, for players and testers to report: F3 shows a small panel (frames per second, the
/// game's update and draw-list times, the window's present time, draw calls, 2-D colliders — the bullets,
/// mostly — and managed memory), and <c>--perf-log FILE</c> writes the same figures as one CSV line a frame.
/// </summary>
public sealed class PerfOverlay : IDisposable
{
    public const string CsvHeader = "frame,seconds,fps,update_ms,drawlist_ms,present_ms,quads,draw_calls,colliders_2d,managed_mb,held";

    private readonly StreamWriter? log;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private long frame;
    private double smoothedFps;
    private double lastPresentMs;

    public PerfOverlay(string? logPath)
    {
        if (logPath is null)
            return;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(logPath));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            log = new StreamWriter(logPath, append: false) { AutoFlush = false };
            log.WriteLine(CsvHeader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.Log($"the frame-time log cannot be written to {logPath}: {e.Message}");
        }
    }

    public bool Visible { get; set; }

    /// <summary>Before presenting: F3 toggles the panel, which is added to the frame's draw list when shown.</summary>
    public void BeforePresent(World world, float delta, DrawList list)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
            Visible = !Visible;
        var fps = delta > 0 ? 1.0 / delta : 0;
        smoothedFps = smoothedFps <= 0 ? fps : smoothedFps * 0.9 + fps * 0.1;
        if (!Visible)
            return;
        var (update, drawList) = world.LastFrameTimes;
        var stats = LastStats;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{smoothedFps:0} fps   update {update:0.00} ms   draw list {drawList:0.00} ms   present {lastPresentMs:0.00} ms\n" +
            $"draw calls {stats.TextureChanges + 1}   quads {stats.Quads}   colliders {world.Physics2D.ColliderCount}   managed {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
        list.AddRect(new RectF(12, 12, 900, 78), new Color(0.05f, 0.03f, 0.08f, 0.78f), radius: 8, source: "perf overlay");
        list.AddText(text, DrawList.BoxMatrix(new RectF(24, 18, 880, 70)), new Vector2(880, 70),
            new TextStyle { FontSize = 24, Rich = false, Wrap = false, Color = new Color(0.85f, 1f, 0.85f, 1f) }, "perf overlay");
    }

    /// <summary>The renderer's figures of the frame before, for the panel.</summary>
    public Rendering.FrameStats LastStats { get; set; }

    /// <summary>After presenting: the log line of the frame.</summary>
    public void AfterPresent(World world, float delta, double presentMs, bool held)
    {
        lastPresentMs = presentMs;
        frame++;
        if (log is null)
            return;
        var (update, drawList) = world.LastFrameTimes;
        var s = LastStats;
        log.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frame},{clock.Elapsed.TotalSeconds:0.0000},{(delta > 0 ? 1 / delta : 0):0.0},{update:0.000},{drawList:0.000},{presentMs:0.000},{s.Quads},{s.TextureChanges + 1},{world.Physics2D.ColliderCount},{GC.GetTotalMemory(false) / 1048576.0:0.00},{(held ? 1 : 0)}"));
        if (frame % 60 == 0)
            log.Flush();
    }

    public void Dispose() => log?.Dispose();
}
