using Vantrel.Content;
using Vantrel.Content.Battle;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;

namespace Vantrel.Bench;

/// <summary>
/// Long play, headless: the tea-party battle, the practice arena, the main menu and the four scenes of the
/// first chapter are loaded in turn, thousands of times, each run for a few frames with the frame list
/// recorded, the silent sound output and the world's log as in tests. After a warm-up round the managed
/// heap is measured (after a full collection) at intervals; heap_bytes_per_load is the slope between the
/// first and the last measure, which is 0 when nothing grows with the length of a session. The warm-up is
/// long enough for the log and the sound record to reach their windows.
/// </summary>
public sealed class BenchmarkSoak : IBenchmark
{
    private const int WarmupLoads = 4900;
    private const int MeasuredLoads = 4900; // whole rounds of the seven scenes between samples
    private const int FramesPerLoad = 6;
    private const int Samples = 7;

    private static readonly int[] Scenes =
    [
        TeaPartyBattleScene.Index, PracticeArenaScene.Index, MainMenuScene.Index,
        ChapterOne.Arrival, ChapterOne.Walk, ChapterOne.TeaParty, ChapterOne.Epilogue,
    ];

    public string Name => "soak";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var services = PlatformServices.InMemory();
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Start(0);
        host.RunFrames(3);
        var gm = Game_Manager.instance!;
        // Easy, so the battles run their frames without a game over sending the run elsewhere.
        gm.eventos_int[IntIndex.Difficulty].value = -1;

        var loads = 0;
        void Load()
        {
            host.World.LoadScene(Scenes[loads++ % Scenes.Length]);
            host.RunFrames(FramesPerLoad);
        }

        for (var i = 0; i < WarmupLoads; i++)
            Load();
        var first = Heap();
        var samples = new List<long> { first };
        for (var s = 0; s < Samples; s++)
        {
            for (var i = 0; i < MeasuredLoads / Samples; i++)
                Load();
            samples.Add(Heap());
        }
        var last = samples[^1];
        return
        [
            new("loads", WarmupLoads + MeasuredLoads),
            new("heap_after_warmup_bytes", first),
            new("heap_at_end_bytes", last),
            new("heap_bytes_per_load", (double)(last - first) / MeasuredLoads),
            new("heap_peak_bytes", samples.Max()),
            new("heap_samples_kb", string.Join(" ", samples.Select(static b => b / 1024))),
            new("log_lines", host.World.Log.Count),
        ];
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
