using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// A timed shooter: after 2 s of game time it fires one bullet every <see cref="delay"/> seconds (plus one
/// fixed step) from a randomly chosen point, until the fear meter ends the battle.
/// </summary>
public sealed class EnemyP1 : Behaviour
{
    public Transform[] pts = [];
    public GameplyController? controller;
    public EnemyProyectile? proyectile;
    public Vector2 dir = new(0, -1);
    public float proyectiles_speed = 3f;
    public float delay = 1f;
    public float cont;
    public bool call;

    protected override void Awake()
    {
        cont = delay;
        Invoke(ActivateCall, 2f);
    }

    public void ActivateCall() => call = true;

    protected override void FixedUpdate()
    {
        if (controller is { juego_terminado: true } || !call)
            return;
        if (cont >= delay)
        {
            cont = 0f;
            if (proyectile is null || pts.Length == 0)
                return;
            var at = pts[BattleRandom.Current.Next(pts.Length)];
            var shot = Objects.Spawn(proyectile.SceneObject, at.Position, Quaternion.Identity);
            shot.GetComponent<EnemyProyectile>()?.StartMove(dir, proyectiles_speed);
        }
        else
        {
            cont += Time.FixedDeltaTime;
        }
    }
}
