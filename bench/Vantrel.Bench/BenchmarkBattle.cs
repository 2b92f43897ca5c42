using System.Diagnostics;
using System.Numerics;
using Vantrel.Content;
using Vantrel.Content.Battle;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;

namespace Vantrel.Bench;

/// <summary>
/// The practice arena (scene 90 of the real build, reached through scene 0) with the boss firing until about
/// 10,000 enemy bullets fly at once: its hat ring is widened to 50 points and fired every physics step, so
/// with the bullets' 4-second lifespan 50 new bullet objects are copied and about 50 old ones destroyed in
/// each step, one by one. The lantern, the boss's own moves, the player (holding still and shooting at the
/// boss) and the fear meter run as in play. Each measured world frame lasts exactly one physics step
/// (0.02 s), so its time is that of a step with its frame: FixedUpdate of every bullet, the physics, the
/// boss's animation and the camera building the draw list of every bullet on screen.
/// <para>
/// bytes_per_step is everything allocated in a step; bytes_per_bullet is what making and destroying one
/// bullet costs on its own, measured apart, so other_bytes_per_step (the rest) is the garbage that is not
/// the bullets themselves.
/// </para>
/// </summary>
public sealed class BenchmarkBattle : IBenchmark
{
    // A bullet lives 4 s, 200 steps: a ring of N/200 points fired every step keeps about N alive.
    private static int RingPoints => Math.Max(1, BenchOptions.Bullets / 200);
    private const int WarmupSteps = 600;
    private const int MeasuredSteps = 1500;
    private const float Step = 0.02f;

    public string Name => "battle";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = QuietHost.Start();
        var world = host.World;
        var gm = Game_Manager.instance!;
        // Easy: hits still land and show, but the fear meter cannot end the run.
        gm.eventos_int[IntIndex.Difficulty].value = -1;
        world.LoadScene(PracticeArenaScene.Index);
        host.Step();
        BattleRandom.Seed(world, 10_000);

        var boss = world.FindObjectOfType<EnemyBoss2Head>()!;
        boss.life = int.MaxValue;
        var hat = boss.GetComponent<ShootSombrero>()!;
        hat.pivot = [.. Enumerable.Range(0, RingPoints).Select(i => RingPoint(boss.Transform, i))];
        new SceneObject("Barrage").AddComponent<Barrage>(b => b.hat = hat);

        for (var i = 0; i < WarmupSteps; i++)
            Frame(host, Step);

        // Frames of one step and of two steps in turn: the second costs one more step than the first (its
        // FixedUpdates, physics, bullets made and those that run out), so their difference is a step's cost.
        var frames = new double[MeasuredSteps];
        var steps = new double[MeasuredSteps];
        var firedBefore = Barrage.Fired;
        var stepsBefore = world.Clock.FixedStepCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        var drawn = 0L;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var one = Timed(host, Step);
            drawn += world.DrawList.Count;
            var two = Timed(host, 2 * Step);
            frames[i] = one;
            steps[i] = two - one;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var gcs = GC.CollectionCount(0) - gcBefore;
        var stepCount = world.Clock.FixedStepCount - stepsBefore;
        var created = (double)(Barrage.Fired - firedBefore) * RingPoints / stepCount;
        var live = world.FindObjectsOfType<EnemyProyectile>().Count;

        var perStep = (double)allocated / stepCount;

        // The garbage that is not bullets. With the boss's own moves and the lantern's drops held back, every
        // bullet made is counted; a steady barrage of 50 a step and one of 25 differ only by the bullets, so
        // their difference gives the bytes of one bullet (made and, in time, destroyed) and the rest is what
        // a step costs besides.
        boss.GetComponent<Engine.Animation.Animator>()!.Enabled = false;
        foreach (var p in world.FindObjectsOfType<EnemyP1>())
            p.Enabled = false;
        var ring = hat.pivot;
        var (bytesFull, madeFull) = Steady(host, hat, ring, RingPoints);
        var (bytesHalf, madeHalf) = Steady(host, hat, ring, RingPoints / 2);
        var perBullet = (bytesFull - bytesHalf) / (madeFull - madeHalf);
        var other = bytesFull - madeFull * perBullet;
        // And once the last bullet has gone: the arena alone, the player still firing at the boss.
        var (bytesEmpty, _) = Steady(host, hat, ring, 0);
        return
        [
            new("bullets", BenchOptions.Bullets),
            new("bullets_alive", live),
            new("bullets_made_per_step", created),
            new("ms_per_step_median", Measure.Percentile(steps, 50)),
            new("ms_per_step_p99", Measure.Percentile(steps, 99)),
            new("ms_per_frame_median", Measure.Percentile(frames, 50)),
            new("ms_per_frame_p99", Measure.Percentile(frames, 99)),
            new("bytes_per_step", perStep),
            new("bytes_per_bullet", perBullet),
            new("other_bytes_per_step", other),
            new("bytes_per_step_without_bullets", bytesEmpty),
            new("gen0_collections", gcs),
            new("draw_items_per_frame", (double)drawn / MeasuredSteps),
            new("boss_hits", int.MaxValue - boss.life),
        ];
    }

    /// <summary>One frame of <paramref name="delta"/> seconds, input read first as the hosts do.</summary>
    internal static void Frame(HeadlessHost host, float delta)
    {
        host.World.Input.Poll(Aiming, delta);
        host.World.Frame(delta);
    }

    internal static double Timed(HeadlessHost host, float delta)
    {
        var start = Stopwatch.GetTimestamp();
        Frame(host, delta);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Transform RingPoint(Transform boss, int i)
    {
        var phi = 360f * i / RingPoints;
        var p = new SceneObject("ring " + i, boss);
        var r = phi * Mathf.Deg2Rad;
        p.Transform.LocalPosition = new Vector3(MathF.Cos(r) * 0.4f, 3.9f + MathF.Sin(r) * 0.4f, 0);
        p.Transform.LocalAngle = phi - 90f;
        return p.Transform;
    }

    /// <summary>Fires a ring of <paramref name="points"/> every step until the field settles; then bytes and bullets per step.</summary>
    private static (double Bytes, double Made) Steady(HeadlessHost host, ShootSombrero hat, Transform[] ring, int points)
    {
        hat.pivot = ring[..points];
        for (var i = 0; i < 300; i++)
            Frame(host, Step);
        var world = host.World;
        var fired = Barrage.Fired;
        var steps = world.Clock.FixedStepCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
            Frame(host, Step);
        var n = world.Clock.FixedStepCount - steps;
        return ((double)(GC.GetAllocatedBytesForCurrentThread() - before) / n, (double)(Barrage.Fired - fired) * points / n);
    }

    private static readonly AimRight Aiming = new();

    /// <summary>The right arrow held: the player stands and shoots at the boss.</summary>
    private sealed class AimRight : IInputSource
    {
        public void Poll(InputFrame frame) => frame.Keys.Add(Key.Right);
    }


    /// <summary>Fires the boss's widened hat ring every physics step.</summary>
    private sealed class Barrage : Behaviour
    {
        public static long Fired;
        public ShootSombrero? hat;

        protected override void FixedUpdate()
        {
            hat?.ShootHearts();
            Fired++;
        }
    }
}
