using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// The Hostess's first phase: volleys of tea and of coffee from two sets of points, three volleys to a wave.
/// The scene's timeline calls the entry points.
/// </summary>
public sealed class Coffe_Fase1 : BossPhase
{
    public const float Speed = 5f;
    public const int Volleys = 3;

    /// <summary>Bullet template (a <see cref="ShootBoomeran"/>).</summary>
    public SceneObject? proyectile;

    public Transform[] tea_points = [];
    public Transform[] coffee_points = [];

    public void WaveTea() => StartCoroutine(TeaShots.Wave(Volleys, () => CallProyectile(tea_points)));

    public void WaveCoffee() => StartCoroutine(TeaShots.Wave(Volleys, () => CallProyectile(coffee_points)));

    /// <summary>Coffee and tea together: two waves whose volleys leave in the same frames.</summary>
    public void CallBothWave()
    {
        WaveCoffee();
        WaveTea();
    }

    /// <summary>One wave, tea on a draw above 50 and coffee otherwise.</summary>
    public void CallRandom()
    {
        if (FiresTea(Roll()))
            WaveTea();
        else
            WaveCoffee();
    }

    /// <summary>Whether a draw of 0 to 99 picks the tea points.</summary>
    public static bool FiresTea(int draw) => draw > 50;

    /// <summary>One volley: a bullet from each point, in order, along the point's up direction.</summary>
    public void CallProyectile(Transform[] points)
    {
        foreach (var p in points)
            TeaShots.FireFrom(proyectile, p, Speed, out _);
    }
}
