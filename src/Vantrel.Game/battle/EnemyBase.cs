using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>
/// Something in a battle that the player's shots hurt and that hurts the player on contact. The base reacts
/// to nothing by itself (a body that a hand group can kill); each subclass passes the colliders that enter its
/// trigger to <see cref="TriggerAction"/>. A dead enemy (<see cref="vivo"/> false) ignores every contact, which
/// matters because its object only goes at the end of the frame.
/// </summary>
public class EnemyBase : Behaviour
{
    /// <summary>Hit points; one player shot takes one.</summary>
    public int life = 1;

    public bool vivo = true;

    /// <summary>Fear added to the player on contact.</summary>
    public int damage = 1;

    /// <summary>Hit effect, moved to each hit.</summary>
    public ParticleSystem? particles;

    /// <summary>Death effect.</summary>
    public ParticleSystem? particles_destroyed;

    public EventHook onDie = new();

    // Worlds run one per thread (tests run them side by side), so the live enemies are kept per thread.
    [ThreadStatic] private static List<EnemyBase>? live;

    protected override void OnEnable() => (live ??= []).Add(this);

    protected override void OnDisable() => live?.Remove(this);

    /// <summary>Where the nearest live enemy of <paramref name="world"/> stands (the auto-fire assist aims there); null without one.</summary>
    public static System.Numerics.Vector2? Nearest(World world, System.Numerics.Vector2 from)
    {
        if (live is null)
            return null;
        System.Numerics.Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var e in live)
        {
            // A hazard swallows shots and never dies: aiming at one would only waste them.
            if (!e.vivo || e is HazardObject || e.World != world || !e.SceneObject.ActiveInHierarchy)
                continue;
            var p = e.Transform.Position2D;
            var d = System.Numerics.Vector2.DistanceSquared(p, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    /// <summary>A collider entered: a live enemy loses a point to a player shot and hurts the player it touches.</summary>
    public virtual void TriggerAction(Collider2D c)
    {
        if (c.CompareTag(BattleTags.PlayerShot) && vivo)
        {
            c.GetComponent<PlayerProyectile>()?.ShowParticle();
            c.SceneObject.SetActive(false);
            Audio_manager.instance?.PlayWithRandomPitchNoWait(20);
            life -= 1;
            PlayHitEffect(c);
            if (life <= 0)
                OnDie();
        }
        if (c.CompareTag(BattleTags.Player) && vivo)
            PlayerOf(c)?.GetDamage(damage);
    }

    public virtual void OnDie()
    {
        vivo = false;
        Debug.Log("muerto " + Name);
    }

    /// <summary>The battle player a collider belongs to (the collider may sit on a child of it).</summary>
    protected static PlayerController? PlayerOf(Collider2D c) =>
        c.GetComponent<PlayerController>() ?? c.GetComponentInParent<PlayerController>();

    protected void PlayHitEffect(Collider2D at)
    {
        if (particles is null || !particles.IsAlive)
            return;
        particles.Transform.Position = at.Transform.Position;
        particles.Play();
    }

    /// <summary>
    /// The death of the bodies that leave with an effect: restart the death effect, leave it behind (scaled by
    /// <paramref name="effectScale"/>), tell the hooks, and go at the end of the frame.
    /// </summary>
    protected void DieWithEffect(float effectScale)
    {
        vivo = false;
        if (particles_destroyed is { } fx && fx.IsAlive)
        {
            var o = fx.SceneObject;
            o.SetActive(false);
            o.SetActive(true);
            o.Transform.SetParent(null);
            o.Transform.LocalScale *= effectScale;
            Debug.Log(o.Name + "  " + (o.Parent?.ToString() ?? ""));
            fx.Play();
        }
        onDie.Invoke();
        Objects.Destroy(SceneObject);
    }
}
