using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;

namespace Vantrel.Game.Battle;

/// <summary>
/// Homes on the battle player for <see cref="life_time"/> seconds of game time, never overshooting it, then
/// turns ("spiral_red_out") and stops homing for good; the bullet's other parts go on.
/// </summary>
public sealed class Spiral_Bullet : Behaviour
{
    /// <summary>World units per second while homing.</summary>
    public float speed = 2f;

    public Animator? anim;
    public float life_time = 1f;

    /// <summary>Seconds spent homing.</summary>
    public float cont;

    protected override void Update()
    {
        if (cont < life_time)
        {
            cont += Time.DeltaTime;
            if (PlayerController.instance is { } player)
            {
                var here = Transform.Position;
                var there = player.Transform.Position;
                var next = Mathf.MoveTowards(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y), speed * Time.DeltaTime);
                Transform.Position = new Vector3(next, 0f);
            }
            return;
        }
        anim?.Play("spiral_red_out");
        Enabled = false;
    }
}
