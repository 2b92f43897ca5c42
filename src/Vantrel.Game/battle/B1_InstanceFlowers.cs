using System.Collections;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// Sows obstacles: <see cref="first_delay"/> seconds of real time after it is created, and then every
/// <see cref="interval"/> seconds for as long as it lives, a copy of one of <see cref="obstacle"/> appears at
/// one of <see cref="points"/>, turned in its plane by a random angle. Template and point are drawn uniformly
/// from the battle's random source. It counts real time, so it keeps sowing while the game is paused: the
/// obstacles it sows are the ones that must look after their own lifetime.
/// </summary>
public sealed class B1_InstanceFlowers : Behaviour
{
    public Transform[] points = [];
    public SceneObject[] obstacle = [];

    /// <summary>Seconds of real time before the first obstacle, and between one and the next.</summary>
    public float first_delay = 3f;

    public float interval = 5.5f;

    /// <summary>How many obstacles it has sown.</summary>
    public int Sown { get; private set; }

    protected override void Start() => StartCoroutine(Sow());

    private IEnumerator Sow()
    {
        yield return new WaitForSecondsRealtime(first_delay);
        while (true)
        {
            SowOne();
            yield return new WaitForSecondsRealtime(interval);
        }
    }

    private void SowOne()
    {
        // With nothing to sow or nowhere to sow it the routine keeps its rhythm and waits for the next turn.
        var live = points.Where(static p => p.Alive()).ToArray();
        var templates = obstacle.Where(static o => o.Alive()).ToArray();
        if (live.Length == 0 || templates.Length == 0)
            return;
        var random = BattleRandom.Current;
        var template = templates[random.Next(templates.Length)];
        var at = live[random.Next(live.Length)];
        var degrees = BattleRandom.Range(0f, 360f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        Objects.Instantiate(template, at.Position, turn);
        Sown++;
    }
}
