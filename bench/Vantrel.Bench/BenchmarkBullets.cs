using System.Diagnostics;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;

namespace Vantrel.Bench;

/// <summary>
/// A crowded battle: 10,000 enemy bullets (trigger circles on kinematic bodies with a velocity) crossing the
/// screen, one player body with a solid circle that slides along the four walls of the battle box, and a pool
/// of 100 player shots flying out of it. Each world frame lasts exactly one fixed step (0.02 s), so the time
/// and allocation of a frame are those of a step: FixedUpdate of the game pieces, the body moves, the broad
/// phase, the narrow phase and the trigger notices. host_frame_bytes adds the host's input polling.
/// </summary>
public sealed class BenchmarkBullets : IBenchmark
{
    private const int BulletCount = 10_000;
    private const int ShotCount = 100;
    private const int WarmupSteps = 500;
    private const int MeasuredSteps = 1500;
    private const float FrameDelta = 0.02f;

    // The playfield, in world units: a 32 x 18 screen with the battle box in the middle.
    private const float HalfWidth = 16f;
    private const float HalfHeight = 9f;

    private const int PlayerLayer = 8;
    private const int BulletLayer = 9;
    private const int ShotLayer = 10;

    public string Name => "bullets";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost { DefaultFrameRate = 50, Record = false };
        var world = host.World;
        var physics = world.Physics2D;
        // As a battle scene sets it up: bullets pass through each other, shots through each other and the player.
        physics.IgnoreLayerCollision(BulletLayer, BulletLayer);
        physics.IgnoreLayerCollision(ShotLayer, ShotLayer);
        physics.IgnoreLayerCollision(ShotLayer, PlayerLayer);

        var rng = new Random(20240611);
        var score = new Score();
        BuildBox();
        var player = BuildPlayer(score);
        var bullets = new Rigidbody2D[BulletCount];
        for (var i = 0; i < BulletCount; i++)
            bullets[i] = BuildBullet(rng, score);
        var field = new SceneObject("field");
        field.AddComponent<Field>(f => f.bodies = bullets);

        for (var i = 0; i < WarmupSteps; i++)
            host.Step();

        // Whole host frames, input polling included, for the record.
        var hostBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            host.Step();
        var hostBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - hostBefore) / 100;

        // World frames of one fixed step each: the step itself, with the game pieces' FixedUpdate.
        var stepsBefore = world.Clock.FixedStepCount;
        var hitsBefore = score.Hits;
        var times = new double[MeasuredSteps];
        long contacts = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Frame(FrameDelta);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            contacts += physics.ContactCount;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var steps = world.Clock.FixedStepCount - stepsBefore;

        return
        [
            new("bullets", BulletCount),
            new("shots", ShotCount),
            new("colliders", physics.ColliderCount),
            new("steps", steps),
            new("ms_per_step_median", Measure.Percentile(times, 50)),
            new("ms_per_step_p99", Measure.Percentile(times, 99)),
            new("bytes_per_step", (double)allocated / MeasuredSteps),
            new("host_frame_bytes", hostBytes),
            new("contacts_per_step", (double)contacts / MeasuredSteps),
            new("player_hits", score.Hits - hitsBefore),
            new("player_in_box", MathF.Abs(player.position.X) < 5f && MathF.Abs(player.position.Y) < 4f),
        ];
    }

    private static void BuildBox()
    {
        var box = new SceneObject("battle box");
        foreach (var (x, y, w, h) in new[] { (-5.1f, 0f, 0.2f, 8.4f), (5.1f, 0f, 0.2f, 8.4f), (0f, -4.1f, 10.4f, 0.2f), (0f, 4.1f, 10.4f, 0.2f) })
        {
            var wall = new SceneObject("wall", box.Transform);
            wall.Transform.LocalPosition = new Vector3(x, y, 0);
            wall.AddComponent<BoxCollider2D>(c =>
            {
                c.size = new Vector2(w, h);
                c.isTrigger = false;
            });
        }
    }

    private static Rigidbody2D BuildPlayer(Score score)
    {
        var player = new SceneObject("player") { Tag = "Player", Layer = PlayerLayer };
        player.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.25f;
            c.isTrigger = false;
        });
        var body = player.AddComponent<Rigidbody2D>();
        var shots = new Rigidbody2D[ShotCount];
        for (var i = 0; i < ShotCount; i++)
        {
            var shot = new SceneObject("shot", player.Transform) { Tag = "PlayerShot", Layer = ShotLayer };
            shot.AddComponent<CircleCollider2D>(c => c.radius = 0.1f);
            shots[i] = shot.AddComponent<Rigidbody2D>();
            shot.AddComponent<Shot>(s => s.score = score);
        }
        player.AddComponent<Pilot>(p =>
        {
            p.body = body;
            p.shots = shots;
        });
        return body;
    }

    private static Rigidbody2D BuildBullet(Random rng, Score score)
    {
        var bullet = new SceneObject("bullet") { Tag = "EnemyBullet", Layer = BulletLayer };
        bullet.Transform.Position = new Vector3((rng.NextSingle() * 2 - 1) * HalfWidth, (rng.NextSingle() * 2 - 1) * HalfHeight, 0);
        bullet.AddComponent<CircleCollider2D>(c => c.radius = 0.08f);
        var body = bullet.AddComponent<Rigidbody2D>();
        var angle = rng.NextSingle() * MathF.Tau;
        body.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (2f + rng.NextSingle() * 4f);
        bullet.AddComponent<Bullet>(b => b.score = score);
        return body;
    }

    private sealed class Score
    {
        public int Hits;
        public int ShotHits;
    }

    /// <summary>An enemy bullet: it cares only for the player.</summary>
    private sealed class Bullet : Behaviour
    {
        public Score score = new();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.CompareTag("Player"))
                score.Hits++;
        }
    }

    private sealed class Shot : Behaviour
    {
        public Score score = new();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.CompareTag("EnemyBullet"))
                score.ShotHits++;
        }
    }

    /// <summary>Bullets that leave the screen come back on the other side, so the field stays full.</summary>
    private sealed class Field : Behaviour
    {
        public Rigidbody2D[] bodies = [];

        protected override void FixedUpdate()
        {
            foreach (var b in bodies)
            {
                var p = b.position;
                if (p.X < -HalfWidth || p.X > HalfWidth || p.Y < -HalfHeight || p.Y > HalfHeight)
                    b.position = new Vector2(Wrap(p.X, HalfWidth), Wrap(p.Y, HalfHeight));
            }
        }

        private static float Wrap(float v, float half) => v < -half ? v + 2 * half : v > half ? v - 2 * half : v;
    }

    /// <summary>The player circles wider than the box, so it presses into the walls and slides; it fires a shot every other step.</summary>
    private sealed class Pilot : Behaviour
    {
        public Rigidbody2D body = null!;
        public Rigidbody2D[] shots = [];
        private int step;
        private int next;

        protected override void FixedUpdate()
        {
            step++;
            var a = step * 0.05f;
            var target = new Vector2(MathF.Cos(a) * 6f, MathF.Sin(a * 0.7f) * 5f);
            body.MovePosition(Mathf.MoveTowards(body.position, target, 8f * 0.02f));
            if (step % 2 != 0)
                return;
            // The pool: the oldest shot is taken back and fired again.
            var shot = shots[next];
            next = (next + 1) % shots.Length;
            shot.position = body.position;
            shot.velocity = new Vector2(MathF.Cos(a * 3f), MathF.Sin(a * 3f)) * 12f;
        }
    }
}
