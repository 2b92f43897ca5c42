using System.Diagnostics;
using Vantrel.Content;
using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Game.Minigames;

namespace Vantrel.Bench;

/// <summary>
/// The hedge maze (scene 35 of the real build, reached through scene 0) with the ghost hunting the whole
/// time: its hunt never runs out of range, so it crosses hedges straight at the walker, catches it, goes home
/// and comes again. The walker holds W and turns slowly, walking circles and sliding along the hedges near
/// the start; the fear bar, balloons, keys, cups and the cut-outs facing the camera run as in play. Each
/// measured frame lasts one physics step (0.02 s): every Update and LateUpdate, the physics step with the
/// walker's capsule among the hedges, and the walker's camera building the draw list of the maze.
/// </summary>
public sealed class BenchmarkMaze : IBenchmark
{
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3000;
    private const float Step = 0.02f;

    public string Name => "maze";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = QuietHost.Start();
        var world = host.World;
        world.LoadScene(MazeScene.Index);
        host.Step();
        Game.Battle.BattleRandom.Seed(world, 35);

        var ghost = world.FindObjectOfType<RoviziGhost>()!;
        ghost.distance_range_chase = float.PositiveInfinity;
        // A catch ends a hunt; sensing the walker from anywhere starts the next one at once.
        ghost.sense_range = float.PositiveInfinity;
        ghost.SetChase(true);
        var catches = 0;
        ghost.onCatch.AddListener(() => catches++);
        var fear = MazePlayerData.instance!;
        // The bench measures walking, not losing.
        fear.max_pts = float.PositiveInfinity;
        var look = PlayerMovement.instance!.GetComponent<FirstPersonCamera>()!;

        for (var i = 0; i < WarmupFrames; i++)
            Frame(host, look);
        var times = new double[MeasuredFrames];
        var drawn = 0L;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(host, look);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            drawn += world.DrawList.Count;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        return
        [
            new("frame_ms_median", Measure.Percentile(times, 50)),
            new("frame_ms_p99", Measure.Percentile(times, 99)),
            new("draw_items", (double)drawn / MeasuredFrames),
            new("ghost_hunting", ghost.chase_player),
            new("catches", catches),
            new("bytes_per_frame", (double)allocated / MeasuredFrames),
        ];
    }

    private static readonly Walk Walking = new();

    private static void Frame(HeadlessHost host, FirstPersonCamera look)
    {
        look.currentX += 1.2f;
        host.World.Input.Poll(Walking, Step);
        host.World.Frame(Step);
    }

    private sealed class Walk : IInputSource
    {
        public void Poll(InputFrame frame) => frame.Keys.Add(Key.W);
    }
}
