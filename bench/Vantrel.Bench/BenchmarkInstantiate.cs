using System.Diagnostics;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;

namespace Vantrel.Bench;

/// <summary>
/// Copies a bullet-like template with <c>world.Instantiate</c>: one object with a sprite renderer, a circle
/// trigger, a body and a bullet behaviour whose hook calls itself, as the battles fire them by the hundred.
/// Copies are made in batches while a realistic number of bullets is alive, then destroyed between batches.
/// The trigger and body are stand-ins with the fields such components carry, so the figure does not wait on
/// the physics code.
/// </summary>
public sealed class BenchmarkInstantiate : IBenchmark
{
    private const int Batch = 1000;
    private const int Batches = 100;
    private const int LiveBullets = 500;

    public string Name => "instantiate";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost { Record = false };
        var world = host.World;
        var template = BulletTemplate();
        var keep = new List<SceneObject>();
        for (var i = 0; i < LiveBullets; i++)
            keep.Add(world.Instantiate(template));
        var made = new SceneObject[Batch];

        // Warm up: plans compiled, lists grown, and long enough for the JIT to finish its optimised code.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(1.5))
            CopyBatch(host, template, made);

        var perCopyUs = new double[Batches];
        long bytes = 0;
        for (var b = 0; b < Batches; b++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Batch; i++)
                made[i] = world.Instantiate(template, new Vector3(i * 0.01f, 0, 0), Quaternion.Identity);
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            perCopyUs[b] = elapsed.TotalMicroseconds / Batch;
            Retire(host, made);
        }
        // A copy must work, not only be fast: its hook calls the copy.
        var probe = world.Instantiate(template).GetComponent<BenchBullet>()!;
        probe.onHit.Invoke();
        return
        [
            new("us_per_copy", Measure.Percentile(perCopyUs, 50)),
            new("us_per_copy_p95", Measure.Percentile(perCopyUs, 95)),
            new("bytes_per_copy", (double)bytes / (Batch * Batches)),
            new("copies", Batch * Batches),
            new("live_bullets", LiveBullets),
            new("copy_works", probe.hits == 1),
        ];
    }

    private static void CopyBatch(HeadlessHost host, SceneObject template, SceneObject[] made)
    {
        for (var i = 0; i < made.Length; i++)
            made[i] = host.World.Instantiate(template);
        Retire(host, made);
    }

    /// <summary>As in play: the copies start on the next frame and are destroyed at the end of one.</summary>
    private static void Retire(HeadlessHost host, SceneObject[] made)
    {
        host.Step();
        foreach (var o in made)
            host.World.Destroy(o);
        host.Step();
    }

    private static SceneObject BulletTemplate()
    {
        var t = SceneObject.CreateTemplate("EnemyBullet");
        t.Tag = "Enemy";
        t.Layer = 8;
        t.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = Sprite.FromArt("art/battle/bullet_tea.svg", 64, 64);
            s.sortingLayer = SortingLayers.Bullets;
            s.color = new Color(1f, 0.9f, 0.8f);
        });
        t.AddComponent<BenchCircleTrigger>(c => { c.radius = 0.2f; c.offset = new Vector2(0, 0.05f); });
        t.AddComponent<BenchBody>(b => { b.gravityScale = 0; b.kinematic = true; });
        var bullet = t.AddComponent<BenchBullet>(b => { b.speed = 5; b.damage = 4; b.direction = Vector2.UnitY; b.lifeTime = 6; });
        bullet.onHit.Add(bullet, static x => x.Hit());
        return t;
    }

    /// <summary>Stands in for a circle trigger: the fields it carries.</summary>
    public sealed class BenchCircleTrigger : Behaviour
    {
        public float radius = 0.5f;
        public Vector2 offset;
        public bool isTrigger = true;
    }

    /// <summary>Stands in for a 2-D body moved by physics moves.</summary>
    public sealed class BenchBody : Behaviour
    {
        public Vector2 velocity;
        public float gravityScale = 1;
        public bool kinematic;
        public float angularVelocity;
    }

    /// <summary>A bullet as the battles write them: a few authored values and a hook.</summary>
    public sealed class BenchBullet : Behaviour
    {
        public float speed;
        public int damage;
        public Vector2 direction;
        public float lifeTime;
        public bool destroyOnTime = true;
        public SceneObject? particleOnDestroy;
        public EventHook onHit = new();
        [NonSerialized] public int hits;

        public void Hit() => hits++;
    }
}
