using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Battle;

/// <summary>
/// An enemy bullet. It is made by copying a template at a point, started at once with <see cref="StartMove(Vector2, float)"/>,
/// moves in the physics step, and is destroyed by touching the player or when its <see cref="lifespan"/> runs
/// out. A destroyed bullet goes back to its template's pool and comes out of it as new (see World.Spawn). Nothing but the player stops a bullet: it flies on out of the box.
/// </summary>
public class EnemyProyectile : Behaviour
{
    /// <summary>The flight direction; its length scales the speed.</summary>
    public Vector2 direction;

    public bool start_move;

    /// <summary>World units per second for a direction of length 1.</summary>
    public float speed = 1f;

    /// <summary>Seconds of game time until the bullet goes, when <see cref="destroy_on_time"/>.</summary>
    public float lifespan = 4f;

    /// <summary>An effect the bullet carries; the bullet itself does not use it.</summary>
    public SceneObject? particle_on_destroy;

    /// <summary>Fear added to the player on contact.</summary>
    public int damage;

    public bool destroy_on_time = true;

    /// <summary>Invoked when the bullet hits the player; phases may add listeners when they fire.</summary>
    public EventHook extra_effect = new();

    // Worlds run one per thread (tests run them side by side): the flying bullets are kept per thread.
    [ThreadStatic] private static List<EnemyProyectile>? flying;

    protected override void OnEnable() => (flying ??= []).Add(this);

    protected override void OnDisable() => flying?.Remove(this);

    /// <summary>The enemy bullets flying in <paramref name="world"/> now (the high-contrast look draws over them).</summary>
    public static IEnumerable<EnemyProyectile> Live(World world)
    {
        if (flying is null)
            yield break;
        foreach (var b in flying)
            if (b.World == world)
                yield return b;
    }

    protected override void Start()
    {
        if (destroy_on_time)
            Objects.Destroy(SceneObject, lifespan);
    }

    /// <summary>Flies along <paramref name="dir"/> normalised (a direction shorter than 1e-5 stays still).</summary>
    public virtual void StartMove(Vector2 dir)
    {
        var len = dir.Length();
        direction = len > 1e-5f ? dir / len : Vector2.Zero;
        start_move = true;
    }

    /// <summary>Flies along <paramref name="dir"/> as given: a longer direction flies faster.</summary>
    public virtual void StartMove(Vector2 dir, float speed)
    {
        direction = dir;
        this.speed = speed;
        start_move = true;
    }

    /// <summary>As <see cref="StartMove(Vector2, float)"/>; a plain bullet ignores the deviation.</summary>
    public virtual void StartMove(Vector2 dir, float speed, Vector2 deviation_dir, float deviation_force) => StartMove(dir, speed);

    protected override void FixedUpdate() => Move(Time.FixedDeltaTime);

    /// <summary>One physics step of flight.</summary>
    protected virtual void Move(float dt)
    {
        if (!start_move)
            return;
        Step(direction * (dt * speed));
    }

    protected void Step(Vector2 delta)
    {
        var t = Transform;
        var p = t.LocalPosition;
        if (t.Parent is null)
        {
            t.LocalPosition = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
            return;
        }
        var w = t.Position;
        t.Position = new Vector3(w.X + delta.X, w.Y + delta.Y, w.Z);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(BattleTags.Player))
            return;
        var player = other.GetComponent<PlayerController>() ?? other.GetComponentInParent<PlayerController>();
        player?.GetDamage(damage);
        extra_effect.Invoke();
        Objects.Destroy(SceneObject);
    }
}
