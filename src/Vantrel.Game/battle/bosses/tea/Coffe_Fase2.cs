using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// The second phase: pills, twice the template's size and faster, from three sets of points, four volleys
/// to a wave.
/// </summary>
public sealed class Coffe_Fase2 : BossPhase
{
    public const float Speed = 7f;
    public const int Volleys = 4;

    public SceneObject? proyectile;

    /// <summary>The picture every pill's first child takes.</summary>
    public Sprite? image_pill;

    public Transform[] pills1 = [];
    public Transform[] pills2 = [];
    public Transform[] pills3 = [];

    public void WavePills1() => Wave(pills1);

    public void WavePills2() => Wave(pills2);

    public void WavePills3() => Wave(pills3);

    /// <summary>All three sets at once: three waves whose volleys leave in the same frames.</summary>
    public void CallBothWave()
    {
        WavePills1();
        WavePills2();
        WavePills3();
    }

    public void CallRandom() => Wave(SetFor(Roll()) switch
    {
        1 => pills1,
        2 => pills2,
        _ => pills3,
    });

    /// <summary>
    /// Which set a draw of 0 to 99 picks: below 35 the first, 36 to 69 the second, and 35 or 70 and above the
    /// third (35 falls between the first two ranges).
    /// </summary>
    public static int SetFor(int draw) => draw < 35 ? 1 : draw >= 36 && draw < 70 ? 2 : 3;

    private void Wave(Transform[] points) => StartCoroutine(TeaShots.Wave(Volleys, () => CallProyectile(points)));

    /// <summary>One volley of pills from each point, in order.</summary>
    public void CallProyectile(Transform[] points)
    {
        foreach (var p in points)
        {
            TeaShots.FireFrom(proyectile, p, Speed, out var copy);
            if (copy is null)
                continue;
            copy.Transform.LocalScale *= 2f;
            TeaShots.SetFirstChildPicture(copy, image_pill);
        }
    }
}
