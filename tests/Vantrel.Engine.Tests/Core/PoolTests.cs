/*
 * Checks that World.Spawn hands out a destroyed copy of a template again, and that the copy's
 * second life starts like that of a new one. A destroyed copy enters the pool of its template at
 * the end of the frame, where PooledCount can see it, and the next Spawn takes it out. Bullet
 * holds several kinds of state that must be reset, while the shared Journal records callbacks
 * across lives. The other tests cover what must stop reuse: components that cannot be reset, a
 * changed shape and a scene change.
 */
using System.Numerics;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Core;

public sealed class PoolTests
{
    public sealed class Bullet : Behaviour
    {
        public float speed = 3f;
        public Vector2 direction;
        public EventHook onHit = new();
        public List<string> log = [];
        public int hits;
        /// <summary>
        /// Template and copies refer to the same journal, so entries survive the reset of the
        /// bullet that wrote them.
        /// </summary>
        public Journal? lifecycle;
        /// <summary>
        /// Private and not serialized, so a reset that only carried over the template's serialized
        /// fields would leave the old count here.
        /// </summary>
        [NonSerialized] private int framesFlown;
        [NonSerialized] public bool startedThisLife;

        public int FramesFlown => framesFlown;

        public void Hit() => hits++;

        protected override void Awake() => lifecycle?.Add("awake");

        protected override void OnEnable() => lifecycle?.Add("enable");

        protected override void Start()
        {
            startedThisLife = true;
            lifecycle?.Add("start");
        }

        protected override void FixedUpdate() => framesFlown++;

        protected override void OnDisable() => lifecycle?.Add("disable");

        protected override void OnDestroy() => lifecycle?.Add("destroy");

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            log.Add("enter " + other.Name);
            // Runs after the log entry and reaches Hit through the persistent call, so one touch
            // gives one entry and one hit.
            onHit.Invoke();
        }
    }

    /// <summary>Not [Serializable], so every copy shares it: the one record of all lives.</summary>
    public sealed class Journal : List<string>;

    /// <summary>A component whose constructor makes a list for a runtime field: it cannot be put back to new, so it is never pooled.</summary>
    public sealed class Trail : Behaviour
    {
        [NonSerialized] public List<Vector2> points = [];
    }

    /// <summary>
    /// The hook targets the template's own Bullet; each copy's hook is remapped to the copy, which
    /// is why hits are counted there.
    /// </summary>
    private static SceneObject BulletTemplate(Journal lifecycle)
    {
        var t = SceneObject.CreateTemplate("bullet");
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        var b = t.AddComponent<Bullet>(b => b.lifecycle = lifecycle);
        b.onHit.Add(b, static x => x.Hit());
        return t;
    }

    [Fact]
    public void A_destroyed_bullet_comes_back_as_new_position_speed_hooks_and_triggers()
    {
        using var host = new HeadlessHost { Record = false };
        var world = host.World;
        var lifecycle = new Journal();
        var template = BulletTemplate(lifecycle);
        var wall = new SceneObject("wall");
        wall.AddComponent<CircleCollider2D>(c => c.radius = 0.5f);

        // With radii of 0.2 and 0.5 the bullet overlaps the wall from the start, so its trigger
        // fires without any movement.
        var first = world.Spawn(template, new Vector3(0, 0, 0), Quaternion.Identity);
        var bullet = first.GetComponent<Bullet>()!;
        bullet.speed = 99f;
        bullet.direction = Vector2.UnitX;
        // Added at run time to this copy only, so the reset has to remove it while keeping the
        // persistent call to Hit.
        bullet.onHit.AddListener(() => lifecycle.Add("listener"));
        host.Step();
        host.Step();
        Assert.Equal(["enter wall"], bullet.log);
        Assert.Equal(1, bullet.hits);
        Assert.True(bullet.FramesFlown > 0);

        world.Destroy(first);
        host.Step();
        // The component object still exists for reuse, but it counts as dead and searches do not
        // find it while it is pooled.
        Assert.False(bullet.IsAlive);
        Assert.Equal(1, world.PooledCount(template));
        Assert.Null(world.FindObjectOfType<Bullet>());
        // The start entry is left out, so the check does not depend on where it falls relative to
        // the listener.
        Assert.Equal(["awake", "enable", "listener", "disable", "destroy"], lifecycle.Where(e => e != "start"));
        // Emptied so that the later check sees the second life alone.
        lifecycle.Clear();

        var second = world.Spawn(template, new Vector3(0.1f, 0, 0), Quaternion.Identity);
        // Reference equality proves reuse; the checks that follow prove that nothing of the first
        // life is left.
        Assert.Same(first, second);
        var again = second.GetComponent<Bullet>()!;
        Assert.Same(bullet, again);
        Assert.True(again.IsAlive);
        Assert.Equal(3f, again.speed);
        Assert.Equal(Vector2.Zero, again.direction);
        Assert.Empty(again.log);
        Assert.Equal(0, again.hits);
        Assert.Equal(0, again.FramesFlown);
        // Start has not run yet in this life, so the flag must be back to false; the steps below
        // then log a second start.
        Assert.False(again.startedThisLife);
        Assert.Equal(new Vector3(0.1f, 0, 0), second.Transform.Position);
        Assert.Equal(0, world.PooledCount(template));

        host.Step();
        host.Step();
        // Its trigger meets the wall again as a first touch, and its hook calls this copy, not a stale listener.
        Assert.Equal(["enter wall"], again.log);
        Assert.Equal(1, again.hits);
        // The trigger has fired again and still there is no listener entry, so the run-time
        // listener is gone.
        Assert.Equal(["awake", "enable", "start"], lifecycle);
        Assert.Same(again, world.FindObjectOfType<Bullet>());
    }

    [Fact]
    public void A_delayed_destroy_from_a_past_life_does_not_end_the_next_one()
    {
        using var host = new HeadlessHost { Record = false };
        var world = host.World;
        var template = BulletTemplate(new Journal());

        var first = world.Spawn(template, Vector3.Zero, Quaternion.Identity);
        world.Destroy(first, 0.5f);
        // Ends the life at once while the 0.5 s request is still pending for the same object.
        world.Destroy(first);
        host.Step();
        var second = world.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, second);
        // 60 frames outlast the 0.5 s as long as a frame is longer than about 0.0083 s, so a stale
        // request would have struck by now.
        for (var i = 0; i < 60; i++)
            host.Step();

        Assert.True(second.GetComponent<Bullet>()!.IsAlive);
    }

    [Fact]
    public void Templates_that_cannot_be_reset_are_copied_anew_and_pools_end_with_the_scene()
    {
        using var host = new HeadlessHost { Record = false };
        var world = host.World;
        var trail = SceneObject.CreateTemplate("trail");
        trail.AddComponent<Trail>();
        var a = world.Spawn(trail, Vector3.Zero, Quaternion.Identity);
        world.Destroy(a);
        host.Step();
        // The copy was destroyed but not kept, so the next Spawn has to build another.
        Assert.Equal(0, world.PooledCount(trail));
        Assert.NotSame(a, world.Spawn(trail, Vector3.Zero, Quaternion.Identity));

        var bullet = BulletTemplate(new Journal());
        world.Destroy(world.Spawn(bullet, Vector3.Zero, Quaternion.Identity));
        host.Step();
        Assert.Equal(1, world.PooledCount(bullet));
        world.Scenes.Register(5, "empty", static _ => { });
        // Switches scenes at once, without a step, and the pool must already be empty when it
        // returns.
        world.LoadSceneNow(5);
        Assert.Equal(0, world.PooledCount(bullet));
    }

    [Fact]
    public void A_copy_changed_in_shape_is_not_reused()
    {
        using var host = new HeadlessHost { Record = false };
        var world = host.World;
        var template = BulletTemplate(new Journal());
        var first = world.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // Changes only this copy, not the template, so the copy no longer matches what Spawn has
        // to deliver.
        first.AddComponent<Trail>();
        world.Destroy(first);
        host.Step();

        var second = world.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        // The replacement is built from the template, which has no Trail.
        Assert.Null(second.GetComponent<Trail>());
    }
}
