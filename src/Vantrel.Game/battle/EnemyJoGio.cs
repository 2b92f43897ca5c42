using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>A boss body whose hit points follow the difficulty: element 1 of <see cref="life_dif"/> on hard, element 0 otherwise.</summary>
public sealed class EnemyJoGio : EnemyBase
{
    /// <summary>Where the last collider that touched it stood; no code reads it.</summary>
    public Vector3 pos;

    public int[] life_dif = [];

    protected override void Awake()
    {
        var hard = Game_Manager.instance is { } gm && gm.eventos_int.Count > IntIndex.Difficulty && gm.eventos_int[IntIndex.Difficulty].value == 1;
        var i = hard ? 1 : 0;
        if (i < life_dif.Length)
            life = life_dif[i];
    }

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerAction(other);

    public override void TriggerAction(Collider2D c)
    {
        if (c is null)
            return;
        pos = c.Transform.Position;
        base.TriggerAction(c);
    }

    public override void OnDie()
    {
        vivo = false;
        Debug.Log("c murio la mano");
        DieWithEffect(5f);
    }

    /// <summary>Animation event: the bird call.</summary>
    public void CallBirdSound() => Audio_manager.instance?.Play(29);

    /// <summary>Animation event: the stomp.</summary>
    public void CallPisotonSound() => Audio_manager.instance?.Play(30);
}
