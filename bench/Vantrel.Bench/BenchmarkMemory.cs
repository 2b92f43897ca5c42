using System.Diagnostics;
using Raylib_cs;
using Vantrel.Desktop.Platform;
using Vantrel.Engine.Platform;

namespace Vantrel.Bench;

/// <summary>
/// Peak resident memory of the game with sound on, in the main menu, in a story scene and in the tea-party
/// battle: each a separate run of the game in a window (a child process of this one, started through the real
/// start-up), watched from outside through /proc. The sound device is kept even where it is a null sink, so
/// music is made and streamed as on a machine with speakers. Each is measured on a second start (the music read
/// back from the disk cache) and on the first (the music synthesised). Beside them the same figure for a minimal
/// raylib program (a window, the audio device, a rectangle a frame) at the same frame rate.
/// </summary>
public sealed class BenchmarkMemory : IBenchmark
{
    public const string GameChild = "__game";
    public const string MinimalChild = "__minimal";
    private const int Frames = 300;

    public string Name => "memory";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        if (!DisplayProbe.HasDisplay())
            return [new("skipped", "no display; run under Xvfb or a desktop session")];
        if (!OperatingSystem.IsLinux())
            return [new("skipped", "reads /proc; Linux only")];
        var work = Path.Combine(Path.GetTempPath(), $"vantrel-memory-{Guid.NewGuid():N}");
        try
        {
            // Each place twice over its own cache: the first start makes its music, the second reads it back.
            var figures = new List<KeyValuePair<string, object>>();
            foreach (var (name, args) in new[] { ("menu", new[] { "--open-screen", "menu" }), ("dialogue", ["--then-scene", "10"]), ("battle", ["--then-scene", "20"]) })
            {
                var folder = Path.Combine(work, name);
                var cold = PeakMb([GameChild, .. args, "--work", folder]);
                var warm = PeakMb([GameChild, .. args, "--work", folder]);
                figures.Add(new($"peak_rss_mb_{name}", warm));
                figures.Add(new($"peak_rss_mb_{name}_first_start", cold));
            }
            figures.Add(new("peak_rss_mb_minimal", PeakMb(MinimalChild)));
            figures.Add(new("frames", Frames));
            return figures;
        }
        finally
        {
            if (Directory.Exists(work))
                Directory.Delete(work, recursive: true);
        }
    }

    private static double PeakMb(params string[] args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(BenchmarkMemory).Assembly.Location);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["VANTREL_KEEP_NULL_SOUND"] = "1";
        using var child = Process.Start(start)!;
        child.OutputDataReceived += static (_, _) => { };
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        long peakKb = 0;
        var status = $"/proc/{child.Id}/status";
        while (!child.HasExited)
        {
            try
            {
                foreach (var line in File.ReadLines(status))
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                        peakKb = Math.Max(peakKb, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));
            }
            catch (IOException)
            {
                // Gone between the check and the read.
            }
            Thread.Sleep(20);
        }
        return peakKb / 1024.0;
    }

    /// <summary>The child: the game through its own launcher, or the minimal program.</summary>
    public static int RunGame(string[] args)
    {
        var work = Value(args, "--work") ?? Path.Combine(Path.GetTempPath(), "vantrel-memory");
        var then = Value(args, "--then-scene") is { } t ? int.Parse(t, System.Globalization.CultureInfo.InvariantCulture) : (int?)null;
        var options = new LaunchOptions(0, Path.Combine(work, $"data-{Environment.ProcessId}"), false, Frames, "en", "windows", null, null,
            then, Value(args, "--open-screen"), Path.Combine(work, "cache"));
        return GameLauncher.Run(options, Console.Error);
    }

    public static int RunMinimal()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "minimal");
        Raylib.InitAudioDevice();
        Raylib.SetTargetFPS(30);
        for (var i = 0; i < Frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.DrawRectangle(100 + i % 200, 100, 200, 120, Color.Gold);
            Raylib.EndDrawing();
        }
        Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return 0;
    }

    private static string? Value(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
