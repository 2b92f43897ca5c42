using System.Diagnostics;
using Raylib_cs;
using Vantrel.Content;
using Vantrel.Desktop;
using Vantrel.Desktop.Platform;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Bench;

/// <summary>
/// Entering every scene of the build in a real window, frames unpaced: the longest frame from the load until
/// the scene shows whole (no frame held for art). Cold: an empty disk cache and a new window, so every picture
/// is rasterised; warm: a new window over the cache the cold pass filled, as a second start of the game.
/// Beside them the longest frame of a minimal raylib program drawing one rectangle, the floor of this machine.
/// </summary>
public sealed class BenchmarkSceneEntry : IBenchmark
{
    private const int MaxFramesPerScene = 400;

    public string Name => "scene_entry";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        if (!DisplayProbe.HasDisplay())
            return [new("skipped", "no display; run under Xvfb or a desktop session")];
        var work = Path.Combine(Path.GetTempPath(), $"vantrel-entry-{Guid.NewGuid():N}");
        try
        {
            var cache = new DiskCache(Path.Combine(work, "cache"));
            var (coldMax, coldScene, scenes) = Pass(cache, Path.Combine(work, "data-cold"));
            var (warmMax, warmScene, _) = Pass(cache, Path.Combine(work, "data-warm"));
            return
            [
                new("scenes", scenes),
                new("max_frame_ms_cold", coldMax),
                new("slowest_scene_cold", coldScene),
                new("max_frame_ms_warm", warmMax),
                new("slowest_scene_warm", warmScene),
                new("minimal_max_frame_ms", Minimal()),
            ];
        }
        finally
        {
            if (Directory.Exists(work))
                Directory.Delete(work, recursive: true);
        }
    }

    private static (double Max, int Scene, int Count) Pass(DiskCache cache, string dataDir)
    {
        var registry = GameScenes.CreateRegistry();
        var services = PlatformServices.InMemory();
        services.DataFolder = new DiskDataFolder(dataDir);
        using var window = GameWindow.Open(Path.Combine(AppContext.BaseDirectory, "content"), 1280, 720, withSound: false);
        window.Use(services);
        window.Paced = false;
        window.Renderer.LoadArtInBackground = true;
        window.Renderer.ArtCache = cache;
        var world = new World(registry, services);
        world.LoadSceneNow(0);
        for (var i = 0; i < 200 && world.ActiveSceneIndex == 0; i++)
            window.RunFrame(world);

        var max = 0.0;
        var slowest = -1;
        var count = 0;
        foreach (var index in registry.Indices.ToList())
        {
            if (index == 0 || GameScenes.IsDevelopmentScene(index))
                continue;
            count++;
            world.LoadScene(index);
            var shown = 0;
            for (var f = 0; f < MaxFramesPerScene && shown < 5; f++)
            {
                var start = Stopwatch.GetTimestamp();
                window.RunFrame(world);
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (ms > max)
                {
                    max = ms;
                    slowest = index;
                }
                shown = window.Renderer.LastPresentHeld || world.IsSceneLoadPending ? 0 : shown + 1;
            }
        }
        return (max, slowest, count);
    }

    private static double Minimal()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "minimal");
        Raylib.SetTargetFPS(0);
        var max = 0.0;
        for (var i = 0; i < 120; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
            Raylib.DrawRectangle(100 + i, 100, 200, 120, Raylib_cs.Color.Gold);
            Raylib.EndDrawing();
            if (i > 0)
                max = Math.Max(max, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Raylib.CloseWindow();
        return max;
    }
}
