using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine.Animation;
using Vantrel.Game.Battle.Bosses.Love;
using Vantrel.Game.Battle.Bosses.Tea;

namespace Vantrel.Content.Battle.Love;

/// <summary>
/// Love's authored timeline, in the form of the tea party's: an opening banner, then each phase in turn with a
/// banner between them, moving on as Love's hit points fall (the int parameter "phase"). Each phase object has
/// its own looping attack clip whose events call its entry points.
/// </summary>
public static class LoveTimeline
{
    public const string Phase = "phase";
    public const float IntroSeconds = 2.4f;
    public const float BannerSeconds = 2.2f;

    public static readonly string[] PhaseObjects = ["LoveF1", "LoveF2", "LoveF3", "LoveF4"];

    /// <summary>Seconds into phase 2's loop at which the reversal is announced, and its loop's length.</summary>
    public const float WarnAt = 4.2f;
    public const float PhaseTwoLoop = 8.4f;

    public static AnimatorController Love { get; } = BuildLove([1, 2, 3, 4]);

    /// <summary>
    /// The timeline with the phases in <paramref name="order"/> (phase numbers 1 to 4): the n-th stretch of
    /// Love's life shows that phase's object and banner. The fair's own order is shared, not built again.
    /// </summary>
    public static AnimatorController InOrder(int[] order) =>
        order.SequenceEqual([1, 2, 3, 4]) ? Love : BuildLove(order);

    private static AnimationClip Showing(AnimationClip clip, int phase) => TeaPartyTimeline.Showing(clip, phase, PhaseObjects);

    // Love does not sway like the Hostess: the knight bobs, leaning into each phase a little more.
    private static AnimationClip Bob(AnimationClip clip, float seconds, float lift) =>
        clip.Position2D("Picture", [(0f, Vector2.Zero), (seconds * 0.5f, new Vector2(0f, lift)), (seconds, Vector2.Zero)])
            .Scale("Picture", [(0f, Vector3.One), (seconds * 0.5f, new Vector3(1.03f, 0.98f, 1f)), (seconds, Vector3.One)]);

    private static AnimationClip Banner(string name, float seconds, int phase) =>
        Showing(new AnimationClip(name, seconds), 0)
            .Event(0.05f, nameof(HostessCues.ShowBanner), phase)
            .Event(0.05f, nameof(HostessCues.PlaySfx), 26)
            .Event(0.1f, nameof(HostessCues.Shake))
            .Event(0.3f, nameof(HostessCues.Flash))
            .Angle("Picture", [(0f, 0f), (0.2f, -5f), (0.45f, 4f), (0.7f, 0f)]);

    private static AnimatorController BuildLove(int[] order)
    {
        TeaPartyTimeline.CheckOrder(order, PhaseObjects.Length);
        var c = new AnimatorController("love");
        c.AddParameter(Phase, AnimatorParameterType.Int, 1);
        c.AddState("intro", Banner("intro", IntroSeconds, order[0])).To("phase1").AfterExitTime();
        // "phase" counts stretches of Love's life; the object and banner shown in a stretch follow the order.
        for (var p = 1; p <= 4; p++)
        {
            var loop = Showing(Bob(new AnimationClip($"phase{p}", 3f, loop: true), 3f, 0.12f + 0.05f * p), order[p - 1]);
            var state = c.AddState($"phase{p}", loop);
            if (p < 4)
            {
                state.To($"to{p + 1}").When(Phase, AnimatorConditionMode.Greater, p);
                c.AddState($"to{p + 1}", Banner($"to{p + 1}", BannerSeconds, order[p])).To($"phase{p + 1}").AfterExitTime();
            }
        }
        c.AddState(TeaPartyEnding.DefeatedState, new AnimationClip("defeated", 1.8f)
            .Angle("Picture", [(0f, 0f), (0.15f, 6f), (0.3f, -6f), (0.45f, 4f), (1.8f, -10f)])
            .Alpha("Picture", [(0f, 1f), (0.7f, 1f), (1.8f, 0.3f)])
            .Scale("Picture", [(0f, Vector3.One), (1.8f, new Vector3(0.85f))])
            .Event(0f, nameof(HostessCues.Shake))
            .Event(0f, nameof(HostessCues.PlaySfx), 21));
        c.AddState(TeaPartyEnding.TriumphState, new AnimationClip("triumph", 1.2f, loop: true)
            .Scale("Picture", [(0f, Vector3.One), (0.3f, new Vector3(1.05f, 1.05f, 1f)), (0.6f, Vector3.One), (0.9f, new Vector3(1.05f, 1.05f, 1f)), (1.2f, Vector3.One)]));
        c.DefaultState = "intro";
        return c;
    }

    /// <summary>Phase 1, a 6-second loop: hearts hung on the sword circle and thrown, a quick throw, chains.</summary>
    public static AnimatorController PhaseOne { get; } = Loop("lovef1", new AnimationClip("lovef1", 6f, loop: true)
        .Event(0.3f, nameof(LoveF1.CallProyectiles)).Event(0.3f, nameof(HostessCues.PlaySfx), 28)
        .Event(1.7f, nameof(LoveF1.DestroyBullets)).Event(1.7f, nameof(HostessCues.PlaySfx), 6)
        .Event(2.4f, nameof(LoveF1.CallChain)).Event(2.4f, nameof(HostessCues.PlaySfx), 38)
        .Event(3.2f, nameof(LoveF1.CallAndDestroy)).Event(3.2f, nameof(HostessCues.PlaySfx), 6)
        .Event(4.0f, nameof(LoveF1.CallProyectiles)).Event(4.0f, nameof(HostessCues.PlaySfx), 28)
        .Event(5.4f, nameof(LoveF1.DestroyBullets)).Event(5.4f, nameof(HostessCues.PlaySfx), 6)
        .Event(5.6f, nameof(LoveF1.CallChain)).Event(5.6f, nameof(HostessCues.PlaySfx), 38));

    /// <summary>
    /// Phase 2, an 8.4-second loop: arrows, the line with its late heart, and the reversal, announced 1.2 s
    /// before it comes; while it lasts only one gentle wave of arrows flies.
    /// </summary>
    public static AnimatorController PhaseTwo { get; } = Loop("lovef2", new AnimationClip("lovef2", PhaseTwoLoop, loop: true)
        .Event(0.4f, nameof(LoveF2.ShootRandomWaveDiag)).Event(0.4f, nameof(HostessCues.PlaySfx), 25)
        .Event(1.4f, nameof(LoveF2.ShootLine)).Event(1.4f, nameof(HostessCues.PlaySfx), 28)
        .Event(3.0f, nameof(LoveF2.ShootRandomWaveDiag)).Event(3.0f, nameof(HostessCues.PlaySfx), 25)
        .Event(WarnAt, nameof(LoveF2.WarnInversion)).Event(WarnAt, nameof(HostessCues.PlaySfx), 37)
        .Event(5.8f, nameof(LoveF2.ShootRandomWaveDiag)).Event(5.8f, nameof(HostessCues.PlaySfx), 25)
        .Event(7.2f, nameof(LoveF2.ShootLine)).Event(7.2f, nameof(HostessCues.PlaySfx), 28));

    /// <summary>Phase 3, a 7-second loop: rings of standing hearts between waves of flowers.</summary>
    public static AnimatorController PhaseThree { get; } = Loop("lovef3", new AnimationClip("lovef3", 7f, loop: true)
        .Event(0.4f, nameof(LoveF3.CallHeartAttack)).Event(0.4f, nameof(HostessCues.PlaySfx), 15)
        .Event(1.4f, nameof(LoveF3.AttackFlowerWave)).Event(1.4f, nameof(HostessCues.PlaySfx), 6)
        .Event(2.6f, nameof(LoveF3.CallHeartAttack)).Event(2.6f, nameof(HostessCues.PlaySfx), 15)
        .Event(3.6f, nameof(LoveF3.AttackFlowerWave)).Event(3.6f, nameof(HostessCues.PlaySfx), 6)
        .Event(4.8f, nameof(LoveF3.CallHeartAttack)).Event(4.8f, nameof(HostessCues.PlaySfx), 15)
        .Event(5.8f, nameof(LoveF3.AttackFlowerWave)).Event(5.8f, nameof(HostessCues.PlaySfx), 6));

    /// <summary>Phase 4, a 6-second loop: the smiling face, the pale face, then both.</summary>
    public static AnimatorController PhaseFour { get; } = Loop("lovef4", new AnimationClip("lovef4", 6f, loop: true)
        .Event(0.4f, nameof(LoveF4.CallLoveAttack)).Event(0.4f, nameof(HostessCues.PlaySfx), 28)
        .Event(1.6f, nameof(LoveF4.CallBlancaAttack)).Event(1.6f, nameof(HostessCues.PlaySfx), 28)
        .Event(2.8f, nameof(LoveF4.CallLoveAttack)).Event(2.8f, nameof(HostessCues.PlaySfx), 28)
        .Event(4.0f, nameof(LoveF4.CallBlancaAttack)).Event(4.3f, nameof(LoveF4.CallLoveAttack)).Event(4.0f, nameof(HostessCues.PlaySfx), 28));

    private static AnimatorController Loop(string name, AnimationClip clip) => TeaPartyTimeline.Loop(name, clip);
}
