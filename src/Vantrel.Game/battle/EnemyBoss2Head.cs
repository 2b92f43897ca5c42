using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Battle;

/// <summary>A boss body with its own hit points; its death leaves a large effect and fires <see cref="EnemyBase.onDie"/>.</summary>
public sealed class EnemyBoss2Head : EnemyBase
{
    /// <summary>Where the last collider that touched it stood; no code reads it.</summary>
    public Vector3 pos;

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerAction(other);

    public override void TriggerAction(Collider2D c)
    {
        pos = c.Transform.Position;
        base.TriggerAction(c);
    }

    public override void OnDie() => DieWithEffect(5f);
}
