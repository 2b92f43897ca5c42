using System.Numerics;
using Vantrel.Engine.Animation;
using Vantrel.Game.Battle.Bosses.Tea;

namespace Vantrel.Content.Battle.Tea;

/// <summary>
/// The Hostess's authored timeline. Her own animator runs the order of the fight: an opening banner, then
/// each phase in turn, a banner between them, moving on when her hit points reach the next phase (the int
/// parameter "phase", kept by <see cref="HostessTimeline"/>). Each phase is an object of its own, switched on
/// by the timeline, whose animator loops that phase's attacks: its events call the phase's entry points.
/// Phases live apart because two of them share entry-point names, and an event calls every operation of its
/// name on the animated object.
/// </summary>
public static class TeaPartyTimeline
{
    public const string Phase = "phase";
    public const float IntroSeconds = 2.4f;
    public const float BannerSeconds = 2.2f;

    /// <summary>The names of the phase objects under the Hostess, phase 1 first.</summary>
    public static readonly string[] PhaseObjects = ["Fase1", "Fase2", "Fase3", "Fase4"];

    public static AnimatorController Hostess { get; } = BuildHostess([1, 2, 3, 4]);

    /// <summary>
    /// The timeline with the phases in <paramref name="order"/> (phase numbers 1 to 4): the n-th stretch of her
    /// life shows that phase's object and banner. The first party's order is shared, not built again.
    /// </summary>
    public static AnimatorController InOrder(int[] order) =>
        order.SequenceEqual([1, 2, 3, 4]) ? Hostess : BuildHostess(order);

    private static AnimationClip Showing(AnimationClip clip, int phase) => Showing(clip, phase, PhaseObjects);

    /// <summary>Keys the phase objects so that only phase <paramref name="phase"/> (1 to n, 0 for none) is on.</summary>
    internal static AnimationClip Showing(AnimationClip clip, int phase, string[] phaseObjects)
    {
        for (var i = 0; i < phaseObjects.Length; i++)
            clip.Active(phaseObjects[i], (0f, i + 1 == phase));
        return clip;
    }

    private static AnimationClip Sway(AnimationClip clip, float seconds, float degrees) =>
        clip.Angle("Picture", [(0f, 0f), (seconds * 0.25f, degrees), (seconds * 0.75f, -degrees), (seconds, 0f)])
            .Position2D("Picture", [(0f, Vector2.Zero), (seconds * 0.5f, new Vector2(0f, 0.15f)), (seconds, Vector2.Zero)]);

    private static AnimationClip Banner(string name, float seconds, int phase) =>
        Showing(new AnimationClip(name, seconds), 0)
            .Event(0.05f, nameof(HostessCues.ShowBanner), phase)
            .Event(0.05f, nameof(HostessCues.PlaySfx), 27)
            .Event(0.1f, nameof(HostessCues.Shake))
            .Scale("Picture", [(0f, Vector3.One), (0.25f, new Vector3(1.08f, 0.94f, 1f)), (0.5f, Vector3.One)]);

    /// <summary>Throws unless <paramref name="order"/> names each of phases 1 to <paramref name="phases"/> once.</summary>
    internal static void CheckOrder(int[] order, int phases)
    {
        if (order.Length != phases || order.Order().Where((p, i) => p != i + 1).Any())
            throw new ArgumentException($"a phase order names each of phases 1 to {phases} once", nameof(order));
    }

    private static AnimatorController BuildHostess(int[] order)
    {
        CheckOrder(order, PhaseObjects.Length);
        var c = new AnimatorController("hostess");
        c.AddParameter(Phase, AnimatorParameterType.Int, 1);
        c.AddState("intro", Banner("intro", IntroSeconds, order[0])).To("phase1").AfterExitTime();
        // "phase" counts stretches of her life; the object and banner shown in a stretch follow the order.
        for (var p = 1; p <= 4; p++)
        {
            var loop = Showing(Sway(new AnimationClip($"phase{p}", 4f, loop: true), 4f, 2f + p), order[p - 1]);
            var state = c.AddState($"phase{p}", loop);
            if (p < 4)
            {
                state.To($"to{p + 1}").When(Phase, AnimatorConditionMode.Greater, p);
                c.AddState($"to{p + 1}", Banner($"to{p + 1}", BannerSeconds, order[p])).To($"phase{p + 1}").AfterExitTime();
            }
        }
        c.AddState(Game.Battle.Bosses.Tea.TeaPartyEnding.DefeatedState, new AnimationClip("defeated", 1.6f)
            .Angle("Picture", [(0f, 0f), (0.15f, -6f), (0.3f, 6f), (0.45f, -4f), (1.6f, 14f)])
            .Alpha("Picture", [(0f, 1f), (0.6f, 1f), (1.6f, 0.25f)])
            .Scale("Picture", [(0f, Vector3.One), (1.6f, new Vector3(0.9f))])
            .Event(0f, nameof(HostessCues.Shake))
            .Event(0f, nameof(HostessCues.PlaySfx), 21));
        c.AddState(Game.Battle.Bosses.Tea.TeaPartyEnding.TriumphState, new AnimationClip("triumph", 1.2f, loop: true)
            .Scale("Picture", [(0f, Vector3.One), (0.3f, new Vector3(1.04f, 1.06f, 1f)), (0.6f, Vector3.One), (0.9f, new Vector3(1.04f, 1.06f, 1f)), (1.2f, Vector3.One)]));
        c.DefaultState = "intro";
        return c;
    }

    /// <summary>Phase 1, a 7.2-second loop: tea columns that sway, coffee rows, both together, and chance.</summary>
    public static AnimatorController PhaseOne { get; } = Loop("fase1", new AnimationClip("fase1", 7.2f, loop: true)
        .Position2D("TeaRig", [(0f, new Vector2(-0.75f, 0f)), (3.6f, new Vector2(0.75f, 0f)), (7.2f, new Vector2(-0.75f, 0f))])
        .Event(0.5f, nameof(Coffe_Fase1.WaveTea)).Event(0.5f, nameof(HostessCues.PlaySfx), 25)
        .Event(2.1f, nameof(Coffe_Fase1.WaveCoffee)).Event(2.1f, nameof(HostessCues.PlaySfx), 25)
        .Event(3.7f, nameof(Coffe_Fase1.CallRandom)).Event(3.7f, nameof(HostessCues.PlaySfx), 25)
        .Event(5.5f, nameof(Coffe_Fase1.CallBothWave)).Event(5.5f, nameof(HostessCues.PlaySfx), 25));

    /// <summary>Phase 2, a 7.5-second loop of pill fans and crossings.</summary>
    public static AnimatorController PhaseTwo { get; } = Loop("fase2", new AnimationClip("fase2", 7.5f, loop: true)
        .Event(0.5f, nameof(Coffe_Fase2.WavePills1)).Event(0.5f, nameof(HostessCues.PlaySfx), 28)
        .Event(2.0f, nameof(Coffe_Fase2.WavePills2)).Event(2.0f, nameof(HostessCues.PlaySfx), 28)
        .Event(3.5f, nameof(Coffe_Fase2.CallRandom)).Event(3.5f, nameof(HostessCues.PlaySfx), 28)
        .Event(5.0f, nameof(Coffe_Fase2.WavePills3)).Event(5.0f, nameof(HostessCues.PlaySfx), 28)
        .Event(6.3f, nameof(Coffe_Fase2.CallRandom)).Event(6.3f, nameof(HostessCues.PlaySfx), 28));

    /// <summary>
    /// Phase 3, a 6-second loop of flask waves. Each wave also counts on the phase's
    /// <see cref="HeartFlaskBroken"/>, which from the third wave on drops a ring with every wave.
    /// </summary>
    public static AnimatorController PhaseThree { get; } = Loop("fase3", new AnimationClip("fase3", 6f, loop: true)
        .Event(0.4f, nameof(Coffe_Fase3.InstanceFlasks)).Event(0.4f, nameof(HeartFlaskBroken.AddCont)).Event(0.4f, nameof(HostessCues.PlaySfx), 6)
        .Event(2.4f, nameof(Coffe_Fase3.CallCircleWave)).Event(2.4f, nameof(HostessCues.PlaySfx), 15)
        .Event(3.6f, nameof(Coffe_Fase3.InstanceFlasks)).Event(3.6f, nameof(HeartFlaskBroken.AddCont)).Event(3.6f, nameof(HostessCues.PlaySfx), 6));

    /// <summary>Phase 4, a 5-second loop of knife waves while the box wanders.</summary>
    public static AnimatorController PhaseFour { get; } = Loop("fase4", new AnimationClip("fase4", 5f, loop: true)
        .Event(0.4f, nameof(Coffe_Fase4.CallWaveTea)).Event(0.4f, nameof(HostessCues.PlaySfx), 38)
        .Event(1.7f, nameof(Coffe_Fase4.CallWaveTea)).Event(1.7f, nameof(HostessCues.PlaySfx), 38)
        .Event(3.0f, nameof(Coffe_Fase4.CallWaveTea)).Event(3.0f, nameof(HostessCues.PlaySfx), 38)
        .Event(4.2f, nameof(Coffe_Fase4.CallWaveTea)).Event(4.2f, nameof(HostessCues.PlaySfx), 38));

    /// <summary>A controller of one looping attack clip, what each phase object runs.</summary>
    internal static AnimatorController Loop(string name, AnimationClip clip)
    {
        var c = new AnimatorController(name);
        c.AddState("attack", clip);
        c.DefaultState = "attack";
        return c;
    }

    /// <summary>The banner: in, hold, out.</summary>
    public static AnimatorController BannerStates { get; } = BuildBanner();

    private static AnimatorController BuildBanner()
    {
        var c = new AnimatorController("banner");
        c.AddState("hidden", new AnimationClip("hidden", 0.1f).Member("", "CanvasGroup", "alpha", new Keyframe(0f, 0f)));
        c.AddState(HostessCues.BannerState, new AnimationClip(HostessCues.BannerState, 2f)
            .Member("", "CanvasGroup", "alpha", new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(1.6f, 1f), new Keyframe(2f, 0f))
            .Scale("", [(0f, new Vector3(0.6f)), (0.25f, new Vector3(1.05f)), (0.4f, Vector3.One), (2f, Vector3.One)]));
        c.DefaultState = "hidden";
        return c;
    }

    /// <summary>The flash: a white veil that fades in a quarter of a second, from the start each time its object is switched on.</summary>
    public static AnimatorController FlashStates { get; } = BuildFlash();

    private static AnimatorController BuildFlash()
    {
        var c = new AnimatorController("flash");
        c.AddState("flash", new AnimationClip("flash", 0.3f).Member("", "CanvasGroup", "alpha", new Keyframe(0f, 0.7f), new Keyframe(0.3f, 0f)));
        c.DefaultState = "flash";
        return c;
    }

    /// <summary>A stronger shake than the interface camera's own, for a battle seen from further away.</summary>
    public static AnimatorController ShakeStates { get; } = BuildShake();

    private static AnimatorController BuildShake()
    {
        var c = new AnimatorController("battle shake");
        c.AddState("still", null);
        c.AddState(HostessCues.ShakeState, new AnimationClip(HostessCues.ShakeState, 0.4f).Position2D("",
        [
            (0f, Vector2.Zero), (0.04f, new Vector2(0.32f, -0.2f)), (0.09f, new Vector2(-0.28f, 0.22f)),
            (0.15f, new Vector2(0.2f, 0.14f)), (0.22f, new Vector2(-0.14f, -0.12f)), (0.3f, new Vector2(0.07f, 0.05f)),
            (0.4f, Vector2.Zero),
        ]));
        c.DefaultState = "still";
        return c;
    }
}
