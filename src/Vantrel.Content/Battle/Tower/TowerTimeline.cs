using System.Numerics;
using Vantrel.Engine.Animation;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Battle.Bosses.Tower;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// The authored timelines of the two battles. The critics' root opens with a banner and then lets both
/// twins attack; each twin's own animator loops its attacks, Rovizi a beat after Dazaza, so one begins
/// what the other finishes. The Nun's root runs her three phases in turn, a banner between them, moving on
/// when her hit points reach the next phase (the int parameter "phase"); each phase object loops its own
/// attacks.
/// </summary>
public static class TowerTimeline
{
    public const string Phase = "phase";
    public const float IntroSeconds = 2.4f;
    public const float BannerSeconds = 2.2f;

    public static readonly string[] Twins = ["Dazaza", "Rovizi"];
    public const string TwinPhase = "Fase1";
    public const string TwinRig = "Rig";

    /// <summary>The Nun's phase objects, in the order she fights them.</summary>
    public static readonly string[] NunPhases = ["Fase2", "Fase3", "Fase4"];

    private static AnimationClip Banner(AnimationClip clip, int phase) => clip
        .Event(0.05f, nameof(HostessCues.ShowBanner), phase)
        .Event(0.05f, nameof(HostessCues.PlaySfx), 27)
        .Event(0.1f, nameof(HostessCues.Shake));

    private static AnimationClip Sway(AnimationClip clip, string picture, float seconds, float degrees) =>
        clip.Angle(picture, [(0f, 0f), (seconds * 0.25f, degrees), (seconds * 0.75f, -degrees), (seconds, 0f)])
            .Position2D(picture, [(0f, Vector2.Zero), (seconds * 0.5f, new Vector2(0f, 0.15f)), (seconds, Vector2.Zero)]);

    private static void EndStates(AnimatorController c, params string[] pictures)
    {
        var defeated = new AnimationClip("defeated", 1.6f).Event(0f, nameof(HostessCues.Shake)).Event(0f, nameof(HostessCues.PlaySfx), 21);
        var triumph = new AnimationClip("triumph", 1.2f, loop: true);
        foreach (var picture in pictures)
        {
            defeated.Angle(picture, [(0f, 0f), (0.15f, -6f), (0.3f, 6f), (1.6f, 12f)])
                .Alpha(picture, [(0f, 1f), (0.6f, 1f), (1.6f, 0.3f)]);
            triumph.Scale(picture, [(0f, Vector3.One), (0.3f, new Vector3(1.04f, 1.06f, 1f)), (0.6f, Vector3.One), (1.2f, Vector3.One)]);
        }
        c.AddState(TeaPartyEnding.DefeatedState, defeated);
        c.AddState(TeaPartyEnding.TriumphState, triumph);
    }

    /// <summary>The critics' root: the banner, then both twins' attack objects switched on.</summary>
    public static AnimatorController Critics { get; } = BuildCritics();

    private static AnimatorController BuildCritics()
    {
        var c = new AnimatorController("critics");
        AnimationClip Showing(AnimationClip clip, bool on)
        {
            foreach (var t in Twins)
                clip.Active(t + "/" + TwinPhase, (0f, on));
            return clip;
        }
        c.AddState("intro", Banner(Showing(new AnimationClip("intro", IntroSeconds), false), 1)).To("fight").AfterExitTime();
        var fight = Showing(new AnimationClip("fight", 6f, loop: true), true);
        Sway(fight, Twins[0] + "/Picture", 3f, 3f);
        Sway(fight, Twins[1] + "/Picture", 2f, -3f);
        c.AddState("fight", fight);
        EndStates(c, Twins[0] + "/Picture", Twins[1] + "/Picture");
        c.DefaultState = "intro";
        return c;
    }

    /// <summary>Dazaza's loop of 6 s: the hands, the hat, the hands again, the feet, the hat.</summary>
    public static AnimatorController DazazaAttacks { get; } = TwinLoop("dazaza", 0f, 1f);

    /// <summary>Rovizi's, half a beat behind.</summary>
    public static AnimatorController RoviziAttacks { get; } = TwinLoop("rovizi", 0.6f, -1f);

    private static AnimatorController TwinLoop(string name, float offset, float sway)
    {
        var clip = new AnimationClip(name, 6f, loop: true)
            .Angle(TwinRig, [(0f, 0f), (1.5f, 16f * sway), (4.5f, -16f * sway), (6f, 0f)], KeyInterpolation.EaseInOut);
        (float, string)[] attacks =
        [
            (0.4f, nameof(DazazaRovizi_Fase1.Shoot)), (1.6f, nameof(DazazaRovizi_Fase1.ShootHead_)), (2.8f, nameof(DazazaRovizi_Fase1.Shoot)),
            (4.0f, nameof(DazazaRovizi_Fase1.ShootLegs_)), (5.2f, nameof(DazazaRovizi_Fase1.ShootHead_)),
        ];
        foreach (var (at, attack) in attacks)
            clip.Event(at + offset, attack).Event(at + offset, nameof(HostessCues.PlaySfx), 25);
        var c = new AnimatorController(name);
        c.AddState("attack", clip);
        c.DefaultState = "attack";
        return c;
    }

    /// <summary>The Nun's root: intro banner, then her phases in turn as her life falls.</summary>
    public static AnimatorController Nun { get; } = BuildNun();

    private static AnimatorController BuildNun()
    {
        AnimationClip Showing(AnimationClip clip, int phase)
        {
            for (var i = 0; i < NunPhases.Length; i++)
                clip.Active(NunPhases[i], (0f, i + 1 == phase));
            return clip;
        }
        var c = new AnimatorController("nun");
        c.AddParameter(Phase, AnimatorParameterType.Int, 1);
        c.AddState("intro", Banner(Showing(new AnimationClip("intro", IntroSeconds), 0), 1)).To("phase1").AfterExitTime();
        for (var p = 1; p <= NunPhases.Length; p++)
        {
            var state = c.AddState($"phase{p}", Sway(Showing(new AnimationClip($"phase{p}", 4f, loop: true), p), "Picture", 4f, 1.5f + p));
            if (p < NunPhases.Length)
            {
                state.To($"to{p + 1}").When(Phase, AnimatorConditionMode.Greater, p);
                c.AddState($"to{p + 1}", Banner(Showing(new AnimationClip($"to{p + 1}", BannerSeconds), 0), p + 1)
                    .Scale("Picture", [(0f, Vector3.One), (0.25f, new Vector3(1.06f, 0.95f, 1f)), (0.5f, Vector3.One)])).To($"phase{p + 1}").AfterExitTime();
            }
        }
        EndStates(c, "Picture");
        c.DefaultState = "intro";
        return c;
    }

    /// <summary>The wand's loop, 5 s: orbits and hunters while the wand sweeps from side to side.</summary>
    public static AnimatorController WandLoop { get; } = Loop("wand", new AnimationClip("wand", 5f, loop: true)
        .Position2D("Wand", [(0f, new Vector2(-2.6f, 1.2f)), (2.5f, new Vector2(2.6f, 1.2f)), (5f, new Vector2(-2.6f, 1.2f))], KeyInterpolation.EaseInOut)
        .Event(0.3f, nameof(Nun_Fase2.InstanceWand))
        .Event(1.3f, nameof(Nun_Fase2.InstanceRandom))
        .Event(2.3f, nameof(Nun_Fase2.InstanceWand))
        .Event(3.3f, nameof(Nun_Fase2.InstanceWandChaser))
        .Event(4.3f, nameof(Nun_Fase2.InstanceRandom)));

    /// <summary>The rows' loop, 4 s: rows from the right and from the left in turn, the great bell between.</summary>
    public static AnimatorController RowsLoop { get; } = Loop("rows", new AnimationClip("rows", 4f, loop: true)
        .Event(0.3f, nameof(Nun_Fase3.ShootWave))
        .Event(1.3f, nameof(Nun_Fase3.ShootWaveBack))
        .Event(1.3f, nameof(HostessCues.PlaySfx), 27)
        .Event(2.3f, nameof(Nun_Fase3.ShootWave))
        .Event(3.3f, nameof(Nun_Fase3.ShootWaveBack)));

    /// <summary>The spiral's loop, 6 s: a spiral, a hunter, the cross of spirals, a spiral, a hunter.</summary>
    public static AnimatorController SpiralLoop { get; } = Loop("spiral", new AnimationClip("spiral", 6f, loop: true)
        .Event(0.3f, nameof(Nun_Fase4_Spiral.ShootNormal))
        .Event(0.3f, nameof(HostessCues.PlaySfx), 33)
        .Event(1.5f, nameof(Nun_Fase4_Spiral.ShootChaser))
        .Event(1.5f, nameof(HostessCues.PlaySfx), 35)
        .Event(2.6f, nameof(Nun_Fase4_Spiral.ShootCrossPattern))
        .Event(2.6f, nameof(HostessCues.PlaySfx), 27)
        .Event(4.0f, nameof(Nun_Fase4_Spiral.ShootNormal))
        .Event(4.0f, nameof(HostessCues.PlaySfx), 33)
        .Event(5.0f, nameof(Nun_Fase4_Spiral.ShootChaser)));

    private static AnimatorController Loop(string name, AnimationClip clip)
    {
        var c = new AnimatorController(name);
        c.AddState("attack", clip);
        c.DefaultState = "attack";
        return c;
    }

    /// <summary>The twins above the rose: a slow bob, and the flinch of every hammer stroke.</summary>
    public static AnimatorController Flinch { get; } = BuildFlinch();

    private static AnimatorController BuildFlinch()
    {
        var c = new AnimatorController("flinch");
        c.AddState("idle", new AnimationClip("idle", 2f, loop: true)
            .Position2D("", [(0f, Vector2.Zero), (1f, new Vector2(0, 0.08f)), (2f, Vector2.Zero)], KeyInterpolation.EaseInOut));
        c.AddState(ClavarRosa.OuchState, new AnimationClip(ClavarRosa.OuchState, 0.28f)
            .Scale("", [(0f, new Vector3(1.08f, 0.9f, 1f)), (0.1f, new Vector3(0.95f, 1.06f, 1f)), (0.28f, Vector3.One)])
            .Angle("", [(0f, -4f), (0.1f, 3f), (0.28f, 0f)])
            .Color("", [(0f, new Vantrel.Engine.Color(1f, 0.7f, 0.7f)), (0.28f, Vantrel.Engine.Color.White)]))
            .To("idle").AfterExitTime();
        c.DefaultState = "idle";
        return c;
    }
}
