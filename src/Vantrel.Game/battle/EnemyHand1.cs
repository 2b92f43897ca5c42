using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Battle;

/// <summary>An enemy hand with its own hit points; its death leaves its effect at its own size.</summary>
public sealed class EnemyHand1 : EnemyBase
{
    /// <summary>Where the last collider that touched it stood; no code reads it.</summary>
    public Vector3 pos;

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerAction(other);

    public override void TriggerAction(Collider2D c)
    {
        pos = c.Transform.Position;
        base.TriggerAction(c);
    }

    public override void OnDie() => DieWithEffect(1f);
}
