using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Battle;

/// <summary>An obstacle that hurts the player on contact, swallows the player's shots and never dies.</summary>
public sealed class HazardObject : EnemyBase
{
    public EventHook OnExtraEffect = new();

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerAction(other);

    public override void TriggerAction(Collider2D c)
    {
        if (c.CompareTag(BattleTags.Player) && vivo)
        {
            PlayerOf(c)?.GetDamage(damage);
            OnExtraEffect.Invoke();
        }
        if (c.CompareTag(BattleTags.PlayerShot) && vivo)
        {
            c.GetComponent<PlayerProyectile>()?.ShowParticle();
            c.SceneObject.SetActive(false);
        }
    }

    public override void OnDie()
    {
    }

    /// <summary>Animation events and hooks: the hazard goes.</summary>
    public void Dissapear_Bullet() => Objects.Destroy(SceneObject);
}
