using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// A bullet that flies out and comes back the way it came (<see cref="boomeran"/>), or, with
/// <see cref="use_deviation"/>, one whose path bends as it flies.
/// </summary>
public sealed class ShootBoomeran : EnemyProyectile
{
    /// <summary>Seconds of flight.</summary>
    public float timer_move;

    /// <summary>Seconds out before flying back.</summary>
    public float limit_to_get_back = 2f;

    /// <summary>Seconds of flight until the bullet goes.</summary>
    public float life_time = 10f;

    public bool boomeran = true;
    public bool use_deviation;
    public Vector2 deviation_dir;
    public float deviation_force;

    public override void StartMove(Vector2 dir, float speed) => base.StartMove(dir, speed);

    public override void StartMove(Vector2 dir, float speed, Vector2 deviation_dir, float deviation_force)
    {
        this.speed = speed;
        this.deviation_dir = deviation_dir;
        this.deviation_force = deviation_force;
        direction = dir + deviation_dir;
        start_move = true;
    }

    protected override void Move(float dt)
    {
        if (!start_move)
            return;
        timer_move += dt;
        if (boomeran)
        {
            var sign = timer_move >= limit_to_get_back ? -1f : 1f;
            Step(direction * (sign * dt * speed));
        }
        else
        {
            if (use_deviation)
                direction += deviation_dir * (deviation_force * dt);
            Step(direction * (dt * speed));
        }
        if (timer_move >= life_time)
            Objects.Destroy(SceneObject);
    }
}
