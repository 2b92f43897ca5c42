using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// Ties the Hostess's timeline to her body: the animator's int parameter <see cref="parameter"/> holds the
/// phase her remaining hit points have reached (1 to 4), which its transitions move on by, and her life bar
/// follows the hit points. The timeline also runs faster or slower with the difficulty.
/// </summary>
public sealed class HostessTimeline : Behaviour
{
    public EnemyBase? body;
    public Animator? anim;
    /// <summary>Other animators of the fight (each phase's own attack loop) that keep the timeline's pace.</summary>
    public Animator[] paced = [];

    public Slider? lifebar;
    public string parameter = "phase";

    /// <summary>Fractions of the starting hit points at or below which phases 2, 3 and 4 begin.</summary>
    public float[] phase_at = [0.75f, 0.5f, 0.25f];

    /// <summary>Speed of the timeline on easy, normal and hard.</summary>
    public float[] speed_by_difficulty = [0.8f, 1f, 1.15f];

    [NonSerialized] private int startLife;

    /// <summary>The phase the hit points have reached.</summary>
    public int Phase { get; private set; } = 1;

    protected override void Start()
    {
        startLife = body is not null ? Math.Max(1, body.life) : 1;
        if (lifebar is not null)
        {
            lifebar.minValue = 0;
            lifebar.maxValue = startLife;
            lifebar.value = startLife;
        }
        var d = Game_Manager.instance is { } gm && gm.eventos_int.Count > IntIndex.Difficulty ? gm.eventos_int[IntIndex.Difficulty].value : 0;
        var i = Math.Clamp(d + 1, 0, 2);
        if (i < speed_by_difficulty.Length)
        {
            if (anim is not null)
                anim.speed = speed_by_difficulty[i];
            foreach (var a in paced)
                if (a is not null)
                    a.speed = speed_by_difficulty[i];
        }
        Update();
    }

    protected override void Update()
    {
        var life = body.Alive() ? Math.Max(0, body!.life) : 0;
        if (lifebar is not null)
            lifebar.value = life;
        var phase = 1;
        foreach (var f in phase_at)
            if (life <= f * startLife)
                phase++;
        Phase = phase;
        anim?.SetInteger(parameter, phase);
    }
}
