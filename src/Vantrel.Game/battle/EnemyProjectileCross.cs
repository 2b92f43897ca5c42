using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// A bullet that, at a random moment between <see cref="alive_time"/>.X and .Y seconds, turns into a standing
/// cross left where it was.
/// </summary>
public sealed class EnemyProjectileCross : EnemyProyectile
{
    /// <summary>Shortest and longest flight in seconds.</summary>
    public Vector2 alive_time = new(1f, 2f);

    /// <summary>The object left behind.</summary>
    public SceneObject? cross_obj;

    /// <summary>The drawn flight time.</summary>
    public float timer_;

    /// <summary>Seconds flown.</summary>
    public float current;

    protected override void Awake()
    {
        timer_ = BattleRandom.Range(alive_time.X, alive_time.Y);
        Debug.Log("timer is " + timer_.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        current += Time.DeltaTime;
        if (current < timer_)
            return;
        if (cross_obj is { IsDestroyed: false } cross)
        {
            cross.SetActive(true);
            cross.Transform.Rotation = Quaternion.Identity;
            cross.Transform.SetParent(null);
        }
        Enabled = false;
        SceneObject.SetActive(false);
    }
}
