using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Love;

/// <summary>
/// Love's last phase: the box goes back to its place and its normal size, and both of the knight's faces
/// pour hearts at the player, the smiling one and the pale one.
/// </summary>
public sealed class LoveF4 : BossPhase
{
    public const float Speed = 5f;
    public const int Volleys = 5;
    public const float Wait = 0.2f;

    public Transform? goal_init;
    public Transform[] face_love = [];
    public Transform[] face_blanca = [];
    public SceneObject? proyectile;

    protected override void Start()
    {
        if (goal_init.Alive())
            LoveShots.OnBox(b => b.MoveBox(goal_init!));
        // Whatever the flowers of the last phase did to the box is undone.
        LoveShots.OnBox(static b => b.ScaleToNormal());
    }

    /// <summary>A heart from each point, along the point's up, at speed 5.</summary>
    public void Attack(Transform[] points)
    {
        foreach (var p in points)
            LoveShots.Copy(proyectile, p.Position, Quaternion.Identity)?.StartMove(LoveShots.Up(p), Speed);
    }

    /// <summary>Five volleys from the smiling face, 0.2 s of real time apart.</summary>
    public void CallLoveAttack() => StartWave(Volleys, Wait, realTime: true, () => Attack(face_love));

    public void CallBlancaAttack() => StartWave(Volleys, Wait, realTime: true, () => Attack(face_blanca));
}
