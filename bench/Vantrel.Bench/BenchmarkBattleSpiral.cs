using System.Diagnostics;
using Vantrel.Content;
using Vantrel.Content.Battle.Tower;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;

namespace Vantrel.Bench;

/// <summary>
/// The Nun's spiral phase as it is played: scene 24 of the real build (reached through scene 0), her life
/// brought under a third so her timeline moves to the spiral phase, and her hit points then held there. The
/// spirals turn and sink, the hunters home, the crosses fall; the player stands still in the box (easy, so
/// the fear cannot end the run). Each measured frame lasts one physics step (0.02 s).
/// </summary>
public sealed class BenchmarkBattleSpiral : IBenchmark
{
    private const int WarmupSteps = 900;
    private const int MeasuredSteps = 3000;
    private const float Step = 0.02f;

    public string Name => "battle-spiral";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var services = PlatformServices.InMemory();
        services.Audio = new QuietAudio();
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), services) { Record = false };
        var world = host.World;
        host.Start(0);
        Game_Manager.instance!.eventos_int[IntIndex.Difficulty].value = -1;
        world.LoadScene(NunBattleScene.Index);
        host.Step();
        BattleRandom.Seed(world, 24);
        // Her timeline takes her starting life on its first frame; the life falls after that.
        for (var i = 0; i < 5; i++)
            world.Frame(Step);
        var nun = world.FindObjectOfType<EnemyJoGio>()!;
        nun.life = NunBattleScene.NunLife[0] / 4;
        var held = nun.life;

        for (var i = 0; i < WarmupSteps; i++)
        {
            world.Frame(Step);
            nun.life = held;
        }

        var frames = new double[MeasuredSteps];
        var alive = 0L;
        var most = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        var stepsBefore = world.Clock.FixedStepCount;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Frame(Step);
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            nun.life = held;
            var n = world.FindObjectsOfType<EnemyProyectile>().Count;
            alive += n;
            most = Math.Max(most, n);
        }
        var steps = world.Clock.FixedStepCount - stepsBefore;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var phase = world.FindObjectOfType<Vantrel.Game.Battle.Bosses.Tea.HostessTimeline>()!.Phase;
        return
        [
            new("phase", phase),
            new("bullets_alive_mean", (double)alive / MeasuredSteps),
            new("bullets_alive_max", most),
            new("ms_per_frame_median", Measure.Percentile(frames, 50)),
            new("ms_per_frame_p99", Measure.Percentile(frames, 99)),
            new("bytes_per_step", (double)allocated / steps),
            new("gen0_collections", GC.CollectionCount(0) - gcBefore),
        ];
    }
}
