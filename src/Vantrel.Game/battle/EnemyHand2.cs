/*
 * Passes shots that enter the hand's trigger to the group's controller, which calls OnDie back on
 * its hands once the shared bar runs out; contact with the player is settled here.
 */
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>A hand of a group: its hits go to the group's shared health bar (<see cref="controller"/>), not to its own points.</summary>
public class EnemyHand2 : EnemyBase
{
    public EnemyHandParentF1? controller;

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerAction(other);

    public override void TriggerAction(Collider2D c)
    {
        if (c.CompareTag(BattleTags.PlayerShot) && vivo)
        {
            c.GetComponent<PlayerProyectile>()?.ShowParticle();
            c.SceneObject.SetActive(false);
            // The shot that empties the bar runs OnDie on the group's hands inside this call, so
            // vivo can already be false on return.
            controller?.GetDamage();
            Audio_manager.instance?.PlayWithRandomPitchNoWait(20);
            PlayHitEffect(c);
        }
        if (c.CompareTag(BattleTags.Player) && vivo)
            PlayerOf(c)?.GetDamage(damage);
    }

    public override void OnDie()
    {
        vivo = false;
        if (particles_destroyed is { } fx && fx.IsAlive)
        {
            fx.SceneObject.SetActive(true);
            fx.Play();
            // Detached because a child of the hand would be destroyed with it, cutting the effect
            // short.
            fx.Transform.SetParent(null);
        }
        Audio_manager.instance?.PlayWithRandomPitchNoWait(21);
        Objects.Destroy(SceneObject);
    }
}
