using System.Collections;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// The common frame of a boss phase. A phase is one component whose attacks are public operations without
/// arguments (the entry points), called by the boss's animations or hooks. An entry point fires one volley at
/// once or starts a wave: a routine of this component that fires a fixed number of volleys with a fixed wait
/// between them, in real time (it goes on during a pause; its bullets hang still until the game resumes,
/// since bullets move in the physics step) or in game time. Starting the same entry point while its wave runs
/// starts a second wave beside it.
/// </summary>
public abstract class BossPhase : Behaviour
{
    /// <summary>One volley: a bullet from each point, in order, with one template and one speed.</summary>
    protected static void Volley(IReadOnlyList<Transform> points, SceneObject? template, float speed)
    {
        if (template is not null)
            BulletVolley.Fire(points, template, speed);
    }

    /// <summary>Starts a wave of <paramref name="volleys"/> calls of <paramref name="volley"/>, <paramref name="wait"/> seconds apart.</summary>
    protected Coroutine StartWave(int volleys, float wait, bool realTime, Action volley) =>
        StartCoroutine(Wave(volleys, wait, realTime, volley));

    private static IEnumerator Wave(int volleys, float wait, bool realTime, Action volley)
    {
        for (var i = 0; i < volleys; i++)
        {
            volley();
            if (i < volleys - 1)
                yield return realTime ? new WaitForSecondsRealtime(wait) : new WaitForSeconds(wait);
        }
    }

    /// <summary>A uniform whole number from 0 to 99, by which entry points choose between point sets.</summary>
    protected static int Roll() => BattleRandom.Roll();

    /// <summary>The direction from <paramref name="from"/> to the battle player, or straight down when there is none.</summary>
    protected static Vector2 TowardsPlayer(Vector3 from)
    {
        if (PlayerController.instance is not { } p)
            return new Vector2(0, -1);
        var d = p.Transform.Position2D - new Vector2(from.X, from.Y);
        return d.LengthSquared() < 1e-8f ? new Vector2(0, -1) : Vector2.Normalize(d);
    }
}
