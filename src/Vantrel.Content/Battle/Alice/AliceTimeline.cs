using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine.Animation;
using Vantrel.Game.Battle.Bosses.Alice;
using Vantrel.Game.Battle.Bosses.Tea;

namespace Vantrel.Content.Battle.Alice;

/// <summary>
/// Alice's authored timeline. Her animator opens with a banner and runs her three phases as her hit points
/// fall (the int parameter "phase", kept by <see cref="HostessTimeline"/>); each phase loop turns her figures,
/// so their muzzles sweep while they fire. Every phase is an object of its own with a conductor
/// (<see cref="AliceControllerF1"/>) whose looping clip calls the attacks: the phases share entry-point names.
/// In the last phase the madness look comes and goes.
/// </summary>
public static class AliceTimeline
{
    public const int Phases = 3;

    public static readonly string[] PhaseObjects = ["Fase1", "Fase2", "Fase3"];

    /// <summary>Her figures under "Figures", left to right.</summary>
    public static readonly string[] FigureNames = ["left", "centre", "right"];

    /// <summary>Fractions of her starting hit points at or below which phases 2 and 3 begin.</summary>
    public static readonly float[] PhaseAt = [0.66f, 0.33f];

    public static AnimatorController Alice { get; } = BuildAlice();

    private static AnimationClip Showing(AnimationClip clip, int phase)
    {
        for (var i = 0; i < PhaseObjects.Length; i++)
            clip.Active(PhaseObjects[i], (0f, i + 1 == phase));
        return clip;
    }

    /// <summary>How far the outer figures lean in towards the box at rest, so their glass falls into it.</summary>
    public const float OuterLean = 40f;

    // The figures sway about their hinges, wider and faster phase by phase; the outer two lean in towards the
    // box and mirror each other.
    private static AnimationClip Sweep(AnimationClip clip, float seconds, float degrees)
    {
        clip.Angle("Figures/left", [(0f, OuterLean - degrees), (seconds / 2, OuterLean + degrees * 0.5f), (seconds, OuterLean - degrees)]);
        clip.Angle("Figures/centre", [(0f, 0f), (seconds / 4, degrees), (seconds * 3 / 4, -degrees), (seconds, 0f)]);
        clip.Angle("Figures/right", [(0f, degrees - OuterLean), (seconds / 2, -OuterLean - degrees * 0.5f), (seconds, degrees - OuterLean)]);
        return clip.Position2D("Picture", [(0f, Vector2.Zero), (seconds / 2, new Vector2(0f, 0.2f)), (seconds, Vector2.Zero)]);
    }

    private static AnimationClip Banner(string name, float seconds, int phase) =>
        Showing(new AnimationClip(name, seconds), 0)
            .Event(0.05f, nameof(HostessCues.ShowBanner), phase)
            .Event(0.05f, nameof(HostessCues.PlaySfx), 27)
            .Event(0.1f, nameof(HostessCues.Shake))
            .Event(0.1f, nameof(HostessCues.Flash))
            .Scale("Picture", [(0f, Vector3.One), (0.25f, new Vector3(1.06f, 0.95f, 1f)), (0.5f, Vector3.One)]);

    private static AnimatorController BuildAlice()
    {
        var c = new AnimatorController("alice");
        c.AddParameter(TeaPartyTimeline.Phase, AnimatorParameterType.Int, 1);
        c.AddState("intro", Banner("intro", TeaPartyTimeline.IntroSeconds, 1)).To("phase1").AfterExitTime();
        float[] sweep = [18f, 28f, 38f];
        float[] period = [5f, 4f, 3f];
        for (var p = 1; p <= Phases; p++)
        {
            var loop = Showing(Sweep(new AnimationClip($"phase{p}", 6f, loop: true), period[p - 1], sweep[p - 1]), p);
            if (p == Phases)
            {
                // Cornered, she slips in and out of herself: the madness look for most of each loop.
                loop.Event(0.05f, nameof(AliceSprite.AliceMadness))
                    .Event(3.6f, nameof(AliceSprite.AliceUnmadness))
                    .Event(4.6f, nameof(AliceSprite.AliceMadness))
                    .Event(4.6f, nameof(HostessCues.Shake));
            }
            var state = c.AddState($"phase{p}", loop);
            if (p < Phases)
            {
                state.To($"to{p + 1}").When(TeaPartyTimeline.Phase, AnimatorConditionMode.Greater, p);
                var banner = Banner($"to{p + 1}", TeaPartyTimeline.BannerSeconds, p + 1);
                if (p + 1 == Phases)
                    banner.Event(0.1f, nameof(AliceSprite.AliceMadness));
                c.AddState($"to{p + 1}", banner).To($"phase{p + 1}").AfterExitTime();
            }
        }
        c.AddState(TeaPartyEnding.DefeatedState, new AnimationClip("defeated", 1.6f)
            .Angle("Picture", [(0f, 0f), (0.15f, -6f), (0.3f, 6f), (0.45f, -4f), (1.6f, 10f)])
            .Alpha("Picture", [(0f, 1f), (0.6f, 1f), (1.6f, 0.3f)])
            .Event(0f, nameof(AliceSprite.AliceUnmadness))
            .Event(0f, nameof(HostessCues.Shake))
            .Event(0f, nameof(HostessCues.PlaySfx), 21));
        c.AddState(TeaPartyEnding.TriumphState, new AnimationClip("triumph", 1.2f, loop: true)
            .Scale("Picture", [(0f, Vector3.One), (0.3f, new Vector3(1.04f, 1.06f, 1f)), (0.6f, Vector3.One), (0.9f, new Vector3(1.04f, 1.06f, 1f)), (1.2f, Vector3.One)]));
        c.DefaultState = "intro";
        return c;
    }

    // A loop of attacks: (time, entry point) pairs. Two calls a moment apart send two figures, drawn apart, at once.
    private static AnimatorController Attacks(string name, float seconds, params (float At, string Call)[] calls)
    {
        var clip = new AnimationClip(name, seconds, loop: true);
        foreach (var (at, call) in calls)
            clip.Event(at, call);
        return Loop(name, clip);
    }

    private const string Long = nameof(AliceControllerF1.CallShoot);
    private const string Short = nameof(AliceControllerF1.CallShoot2);
    private const string Butterflies = nameof(AliceControllerF1.StartButterflyWave);

    /// <summary>Phase 1, "Which way?": one figure at a time, long sprays and short bursts, one butterfly wave a loop.</summary>
    public static AnimatorController PhaseOne { get; } = Attacks("alice1", 4f,
        (0.2f, Long), (1.0f, Short), (1.5f, Short), (2.2f, Butterflies), (2.4f, Long), (3.2f, Short), (3.3f, Short));

    /// <summary>Phase 2, "This way, that way": two figures at once as they swing.</summary>
    public static AnimatorController PhaseTwo { get; } = Attacks("alice2", 4f,
        (0.2f, Long), (0.25f, Long), (1.4f, Short), (1.45f, Short), (2.0f, Butterflies), (2.4f, Long), (3.0f, Short), (3.5f, Short));

    /// <summary>Phase 3, "No way at all": pairs of figures all through the loop, butterflies in every loop.</summary>
    public static AnimatorController PhaseThree { get; } = Attacks("alice3", 4f,
        (0.1f, Long), (0.15f, Long), (0.9f, Short), (0.95f, Short), (1.5f, Long), (2.0f, Butterflies), (2.2f, Long), (2.25f, Long),
        (3.0f, Short), (3.05f, Short), (3.5f, Short));

    private static AnimatorController Loop(string name, AnimationClip clip)
    {
        var c = new AnimatorController(name);
        c.AddState("attack", clip);
        c.DefaultState = "attack";
        return c;
    }

    /// <summary>A butterfly's wings: its picture narrows and widens.</summary>
    public static AnimatorController Flutter { get; } = Loop("flutter", new AnimationClip("flutter", 0.35f, loop: true)
        .Scale("", [(0f, Vector3.One), (0.17f, new Vector3(0.45f, 1f, 1f)), (0.35f, Vector3.One)]));
}
