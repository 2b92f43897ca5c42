using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// The third phase: flasks set down at random points, each bursting into four shards when its own animation
/// says so, and a ring dropped around the battle player.
/// </summary>
public sealed class Coffe_Fase3 : BossPhase
{
    public const int Volleys = 4;

    /// <summary>Seconds of game time the ring stays.</summary>
    public const float RingSeconds = 3f;

    /// <summary>Flask template: an object carrying a <see cref="Flask"/>.</summary>
    public SceneObject? flask;

    public Transform[] flask_points = [];

    /// <summary>Template of the ring; what it does is authored on it.</summary>
    public SceneObject? circle_wave;

    /// <summary>Four flasks, each at a point drawn anew (the same point may come twice).</summary>
    public void InstanceFlasks() => StartCoroutine(TeaShots.Wave(Volleys, OneRandomFlask));

    private void OneRandomFlask()
    {
        if (flask_points.Length == 0)
            return;
        InstanceOneFlask(flask_points[BattleRandom.Current.Next(flask_points.Length)]);
    }

    /// <summary>A flask at the point's position, with no rotation.</summary>
    public void InstanceOneFlask(Transform point)
    {
        if (flask is null || point is null || !point.IsAlive)
            return;
        Objects.Instantiate(flask, point.Position, System.Numerics.Quaternion.Identity);
    }

    /// <summary>A ring where the battle player stands now, gone <see cref="RingSeconds"/> later wherever the player went.</summary>
    public void CallCircleWave()
    {
        if (circle_wave is null || PlayerController.instance is not { } player)
            return;
        var ring = Objects.Instantiate(circle_wave, player.Transform.Position, System.Numerics.Quaternion.Identity);
        Objects.Destroy(ring, RingSeconds);
    }
}
