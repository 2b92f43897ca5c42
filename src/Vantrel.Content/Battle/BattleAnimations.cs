using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;

namespace Vantrel.Content.Battle;

/// <summary>
/// The animations the battle pieces play by name: the camera's shake, Tavione's flinch and breath, the spiral
/// bullet's turn, the lantern's sway and the rehearsal boss's moves (whose events fire its attacks).
/// </summary>
public static class BattleAnimations
{
    public const string Idle = "idle";

    private static AnimationClip Still(string name) => new(name, 1f, loop: true);

    /// <summary>"camera_shake": a short jolt of the camera around its place.</summary>
    public static readonly AnimatorController Camera = Build("battle camera", c =>
    {
        c.AddState(Idle, Still(Idle));
        c.AddState("camera_shake", new AnimationClip("camera_shake", 0.3f).Position2D("",
        [
            (0f, Vector2.Zero), (0.04f, new(0.09f, -0.06f)), (0.09f, new(-0.08f, 0.07f)), (0.14f, new(0.06f, 0.05f)),
            (0.2f, new(-0.04f, -0.03f)), (0.3f, Vector2.Zero),
        ]));
    });

    /// <summary>Tavione's portrait: "taviones_fear" (a flinch) and "taviones_anim_breath" (a slow breath in and out).</summary>
    public static readonly AnimatorController Tavione = Build("tavione", c =>
    {
        c.AddState(Idle, Still(Idle));
        c.AddState("taviones_fear", new AnimationClip("taviones_fear", 0.4f)
            .Angle("", [(0f, 0f), (0.06f, -7f), (0.14f, 6f), (0.22f, -4f), (0.3f, 2f), (0.4f, 0f)])
            .Scale("", [(0f, Vector3.One), (0.08f, new(1.08f, 0.94f, 1f)), (0.4f, Vector3.One)]));
        c.AddState("taviones_anim_breath", new AnimationClip("taviones_anim_breath", 1.4f)
            .Scale("", [(0f, Vector3.One), (0.5f, new(1.12f, 1.12f, 1f)), (1.4f, Vector3.One)], KeyInterpolation.EaseInOut));
    });

    /// <summary>The homing spiral: it spins while homing, then "spiral_red_out" turns it red and swells it.</summary>
    public static readonly AnimatorController Spiral = Build("spiral", c =>
    {
        c.AddState("spiral_in", new AnimationClip("spiral_in", 0.8f, loop: true).Angle("art", [(0f, 0f), (0.8f, 360f)]));
        c.AddState("spiral_red_out", new AnimationClip("spiral_red_out", 0.3f)
            .Color("art", [(0f, Color.White), (0.3f, Color.FromBytes(0xe0, 0x4a, 0x44))])
            .Scale("art", [(0f, Vector3.One), (0.15f, new(1.35f, 1.35f, 1f)), (0.3f, new(1.15f, 1.15f, 1f))]));
    });

    /// <summary>The lantern drifts from side to side above the box.</summary>
    public static readonly AnimatorController Lantern = Build("lantern", c =>
        c.AddState("lantern_sway", new AnimationClip("lantern_sway", 8f, loop: true).Position2D("",
        [
            (0f, new(0f, 3.85f)), (2f, new(-2.1f, 3.7f)), (4f, new(0f, 3.85f)), (6f, new(2.1f, 3.7f)), (8f, new(0f, 3.85f)),
        ], KeyInterpolation.EaseInOut)));

    /// <summary>The rehearsal boss's moves, by the name the move picker plays.</summary>
    public static readonly string[] BossMoves = ["attack_fan", "attack_rain", "attack_ring", "attack_spiral", "attack_squeeze"];

    /// <summary>
    /// The rehearsal boss: an entrance, then moves chosen at random; each move's events fire its attacks
    /// and, at its end, pick the next move. The body sways where it stands.
    /// </summary>
    public static AnimatorController Boss(Vector2 home) => Build("rehearsal boss", c =>
    {
        (float, Vector2)[] Sway(float length) => [(0f, home), (length / 2, home + new Vector2(0, 0.25f)), (length, home)];

        var entrance = new AnimationClip("entrance", 1.6f)
            .Position2D("", [(0f, home + new Vector2(5f, 0)), (1.2f, home)], KeyInterpolation.EaseInOut)
            .Event(1.5f, "PlayRandomAnimation");
        c.AddState("entrance", entrance);
        c.DefaultState = "entrance";

        c.AddState("attack_fan", new AnimationClip("attack_fan", 3.4f).Position2D("", Sway(3.4f))
            .Event(0.4f, "Shoot", 0).Event(1.3f, "Shoot", 1).Event(2.2f, "Shoot", 0).Event(3.3f, "PlayRandomAnimation"));
        c.AddState("attack_rain", new AnimationClip("attack_rain", 3.2f).Position2D("", Sway(3.2f))
            .Event(0.4f, "ShootRandom").Event(0.9f, "ShootRandom").Event(1.4f, "ShootRandom").Event(1.9f, "ShootRandom")
            .Event(2.4f, "ShootRandom").Event(3.1f, "PlayRandomAnimation"));
        c.AddState("attack_ring", new AnimationClip("attack_ring", 3.4f).Position2D("", Sway(3.4f))
            .Event(0.5f, "ShootHearts").Event(1.5f, "ShootHearts").Event(2.5f, "ShootHearts").Event(3.3f, "PlayRandomAnimation"));
        c.AddState("attack_spiral", new AnimationClip("attack_spiral", 3.6f).Position2D("", Sway(3.6f))
            .Event(0.3f, "SpiralVolley").Event(2.0f, "Crossfire").Event(3.5f, "PlayRandomAnimation"));
        c.AddState("attack_squeeze", new AnimationClip("attack_squeeze", 3.6f).Position2D("", Sway(3.6f))
            .Event(0.2f, "Squeeze").Event(0.8f, "Crossfire").Event(1.6f, "Crossfire").Event(2.4f, "Crossfire")
            .Event(2.9f, "Release").Event(3.5f, "PlayRandomAnimation"));
    });

    private static AnimatorController Build(string name, Action<AnimatorController> states)
    {
        var c = new AnimatorController(name);
        states(c);
        c.DefaultState ??= c.States[0].Name;
        return c;
    }
}
