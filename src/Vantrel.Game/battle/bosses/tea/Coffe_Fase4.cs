using System.Collections;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// The last phase: the battle box wanders from one marked point to another for as long as this component is
/// enabled, while waves of tea knives fly; a knife that hits the player also flashes the screen.
/// </summary>
public sealed class Coffe_Fase4 : BossPhase
{
    public const float KnifeSpeed = 6f;
    public const int Volleys = 5;

    /// <summary>Targets for the battle box.</summary>
    public Transform[] pts = [];

    public Box_Gameplay? box;

    /// <summary>World units per second of the wandering box.</summary>
    public float speed_box = 3f;

    public Transform[] pts_tea = [];
    public SceneObject? tea_knife;

    /// <summary>The screen flash: switching it off and on restarts its effect.</summary>
    public SceneObject? flash;

    protected override void Start()
    {
        // The wandering belongs to the box's own routines: switching this phase off must let the box finish
        // the leg it is on (it looks at the phase only at a target), and a behaviour's routines stop the
        // moment it is switched off.
        if (box is not null && box.IsAlive)
            box.StartCoroutine(MoveBox());
        else
            StartCoroutine(MoveBox());
    }

    /// <summary>
    /// Each physics step, moves the box towards its target by at most <see cref="speed_box"/> x the step, never
    /// past it, with z at 0; at a target it draws the next one, or ends when this phase is switched off.
    /// </summary>
    public IEnumerator MoveBox()
    {
        if (!Active || pts.Length == 0 || box is null)
            yield break;
        var target = Draw();
        while (true)
        {
            if (!box.IsAlive || target is null || !target.IsAlive)
                yield break;
            // A target drawn where the box already is counts as reached: draw again. The box waits a step
            // after a few such draws, so a single target under the box cannot hold the frame for ever.
            for (var tries = 0; At(target); tries++)
            {
                if (!Active)
                    yield break;
                if (tries == 8)
                {
                    yield return WaitForFixedUpdate.Instance;
                    tries = 0;
                }
                target = Draw();
                if (target is null || !target.IsAlive)
                    yield break;
            }
            var here = box.Transform.Position;
            var there = target.Position;
            var next = Mathf.MoveTowards(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y), speed_box * Time.FixedDeltaTime);
            box.Transform.Position = new Vector3(next, 0f);
            yield return WaitForFixedUpdate.Instance;
        }
    }

    private bool Active => IsActiveAndEnabled;

    private Transform? Draw() => pts.Length == 0 ? null : pts[BattleRandom.Current.Next(pts.Length)];

    private bool At(Transform target)
    {
        var a = box!.Transform.Position;
        var b = target.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < 0.01f;
    }

    /// <summary>Five volleys of tea knives.</summary>
    public void CallWaveTea() => StartCoroutine(TeaShots.Wave(Volleys, AttackTeaFear));

    /// <summary>A knife from each point, in order; each flashes the screen when it hits the player.</summary>
    public void AttackTeaFear()
    {
        foreach (var p in pts_tea)
            TeaShots.FireFrom(tea_knife, p, KnifeSpeed, out _)?.extra_effect.AddListener(ActiveFlash);
    }

    /// <summary>Restarts the flash by switching its object off and on again.</summary>
    public void ActiveFlash() => BossScreen.Flash(flash);
}
