/*
 * Exercises the Animator from sampling clips to switching and blending states. Most tests build a
 * controller, put it on an object through AnimFixture, call Update with exact seconds and then
 * read the transform, the keyed members or the state info. The test of speed and update mode lets
 * the host run frames instead, because scaled and unscaled time come from there. Time and state
 * carry over from one Update to the next, so changing a step shifts the numbers expected after it.
 */
using System.Numerics;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Moves the animator's own object, which is what the empty path means, from (0, 0) to (10, 20)
    /// in one second. So x is ten times the clip time and y is twice x.
    /// </summary>
    private static AnimationClip Slide(bool loop = false) =>
        new AnimationClip("slide", 1f, loop).Position2D("", [(0f, new Vector2(0, 0)), (1f, new Vector2(10, 20))]);

    /// <summary>
    /// NormalizedTime counts passes and does not wrap, only the pose does: at 3.5 seconds a looping
    /// clip is half way through its fourth pass, so x is 5 while the time reads 3.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 2.5f, 0.25f)]
    [InlineData(false, 1.25f, 10f, 1.25f)] // a clamped clip holds its last pose; its time goes on past 1
    [InlineData(true, 1.25f, 2.5f, 1.25f)] // a looping one wraps
    [InlineData(true, 3.5f, 5f, 3.5f)]
    public void Clips_are_sampled_at_the_played_time(bool loop, float seconds, float x, float normalized)
    {
        using var f = new AnimFixture();
        var a = f.Animated(AnimFixture.Single(Slide(loop)));

        a.Update(seconds);

        Assert.Equal(x, a.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(2 * x, a.Transform.LocalPosition.Y, 0.001f);
        var info = a.GetCurrentAnimatorStateInfo();
        Assert.True(info.IsName("main"));
        Assert.Equal(normalized, info.NormalizedTime, 0.001f);
        Assert.Equal(loop, info.Loop);
    }

    [Fact]
    public void Starting_pose_is_applied_as_soon_as_the_animator_wakes()
    {
        using var f = new AnimFixture();
        var a = f.Animated(AnimFixture.Single(new AnimationClip("in", 1f).Position2D("", [(0f, new Vector2(7, 0)), (1f, Vector2.Zero)])));
        // No Update has been called, so x is 7 only if waking samples the clip at time 0.
        Assert.Equal(7f, a.Transform.LocalPosition.X);
    }

    [Fact]
    public void Curves_reach_children_by_path_and_drive_rotation_scale_colour_pictures_flags_and_members()
    {
        using var f = new AnimFixture();
        var frameA = RenderSpriteOf("a");
        var frameB = RenderSpriteOf("b");
        // Each channel finds its target by the path from the animator's object. No object answers
        // to "Nobody/Here", and that curve must not disturb the others. The bool canMove is keyed
        // with numbers: it stays false while the stepped curve is at 0 and turns true at the key
        // of 1.
        var clip = new AnimationClip("all", 1f)
            .Angle("Body", [(0f, 0f), (1f, 360f)])
            .Scale("Body/Arm", [(0f, Vector3.One), (1f, new Vector3(3, 3, 1))])
            .Color("Body", [(0f, Color.White), (1f, new Color(0, 0, 0, 0))])
            .Alpha("Body/Arm", [(0f, 1f), (1f, 0f)])
            .SpriteSwap("Body", (0f, frameA), (0.5f, frameB))
            .Active("Body/Glow", (0f, false), (0.75f, true))
            .Member("", nameof(Walker), nameof(Walker.canMove), new Keyframe(0, 0, KeyInterpolation.Step), new Keyframe(0.6f, 1))
            .Member("", nameof(Walker), nameof(Walker.steps), new Keyframe(0, 0), new Keyframe(1, 10))
            .Member("", nameof(Walker), nameof(Walker.Pace), new Keyframe(0, 2), new Keyframe(1, 4))
            .Angle("Nobody/Here", [(0f, 90f)]);
        SpriteRenderer body = null!, arm = null!;
        Walker walker = null!;
        SceneObject glow = null!;
        var a = f.Animated(AnimFixture.Single(clip), build: o =>
        {
            walker = o.AddComponent<Walker>();
            var b = new SceneObject("Body", o.Transform);
            body = b.AddComponent<SpriteRenderer>();
            var armObj = new SceneObject("Arm", b.Transform);
            arm = armObj.AddComponent<SpriteRenderer>(s => s.color = new Color(1, 0, 0));
            glow = new SceneObject("Glow", b.Transform);
        });
        // Waking has already applied the pose at 0, where the first key switches Glow off.
        Assert.False(glow.ActiveSelf);

        // Half way through, the angle is 0.5 × 360 = 180, the scale between 1 and 3 is 2, steps is
        // 5 and Pace, from 2 to 4, is 3. The sprite key at 0.5 is met exactly and already counts,
        // while Glow waits for 0.75.
        a.Update(0.5f);
        Assert.Equal(180f, body.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector3(2, 2, 1), arm.Transform.LocalScale);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), body.color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), arm.color); // alpha alone leaves the colour
        Assert.Same(frameB, body.sprite);
        Assert.False(glow.ActiveSelf);
        Assert.False(walker.canMove);
        Assert.Equal(5, walker.steps);
        Assert.Equal(3f, walker.Pace, 0.001f);

        // Time is now 0.8, past the keys at 0.6 and 0.75, and steps is 0.8 × 10 = 8.
        a.Update(0.3f);
        Assert.True(glow.ActiveSelf);
        Assert.True(walker.canMove);
        Assert.Equal(8, walker.steps);
    }

    [Fact]
    public void Member_curves_reach_one_axis_of_a_vector_such_as_an_interface_position()
    {
        using var f = new AnimFixture();
        // The last two curves name a member and an axis that can not be resolved; they must be
        // passed over without stopping the first.
        var clip = new AnimationClip("scroll", 10f)
            .Member("Roll", "RectTransform", "anchoredPosition.y", new Keyframe(0, -500), new Keyframe(10, 4500))
            .Member("Roll", "RectTransform", "nothing.y", new Keyframe(0, 1))
            .Member("Roll", "RectTransform", "pivot.q", new Keyframe(0, 1));
        Vantrel.Engine.UI.RectTransform roll = null!;
        var a = f.Animated(AnimFixture.Single(clip), "Credits", o =>
        {
            roll = (Vantrel.Engine.UI.RectTransform)new SceneObject("Roll", o.Transform, ui: true).Transform;
            roll.anchoredPosition = new Vector2(12, 0);
        });

        a.Update(5f);

        // Half of the ten seconds gives −500 + 0.5 × 5000 = 2000. The x of 12 was set by hand and
        // must survive, so writing one axis has to keep the rest of the vector.
        Assert.Equal(new Vector2(12, 2000), roll.anchoredPosition);
    }

    private static Sprite RenderSpriteOf(string name) => new(new ArtTexture($"art/test/{name}.svg", 10, 10) { Name = name });

    [Fact]
    public void Targets_made_after_the_animator_are_found_and_remade_ones_too()
    {
        using var f = new AnimFixture();
        var clip = new AnimationClip("late", 1f).Alpha("", [(0f, 1f), (1f, 0f)]).Angle("Child", [(0f, 0f), (1f, 90f)]);
        var o = new SceneObject("Actor");
        var a = o.AddComponent<Animator>(x => x.controller = AnimFixture.Single(clip));
        // The animator has already woken with this clip, and neither the sprite nor the child was
        // there then. Targets that were missing must be looked for again later.
        var sprite = o.AddComponent<SpriteRenderer>();
        var child = new SceneObject("Child", o.Transform);

        a.Update(0.5f);
        Assert.Equal(0.5f, sprite.color.A, 0.001f);
        Assert.Equal(45f, child.Transform.LocalEulerAngles.Z, 0.01f);

        // The animator's target at "Child" is now destroyed, and a new object at the same path
        // must take its place by the next update. The clip time is then 0.75, so the angle is 0.75
        // × 90 = 67.5.
        f.World.DestroyImmediate(child);
        var again = new SceneObject("Child", o.Transform);
        a.Update(0.25f);
        Assert.Equal(67.5f, again.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Unkeyed_channels_are_left_to_the_game()
    {
        using var f = new AnimFixture();
        var clip = new AnimationClip("spin", 1f, loop: true).Angle("", [(0f, 0f), (1f, 360f)]);
        var a = f.Animated(AnimFixture.Single(clip));
        // The clip keys only the angle, so a position set by the game must come through the update
        // unchanged.
        a.Transform.LocalPosition = new Vector3(4, 5, 6);
        a.Update(0.25f);
        Assert.Equal(new Vector3(4, 5, 6), a.Transform.LocalPosition);
        Assert.Equal(90f, a.Transform.LocalEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// A controller for the transition tests. The clips of idle, run and hurt each hold one
    /// constant position, so the transform tells which state is posing. Play starts in idle, the
    /// first state added. Hurt can be entered from any state and leaves by itself at the end of its
    /// clip, while dash has no clip at all.
    /// </summary>
    private static AnimatorController Moves()
    {
        var idle = new AnimationClip("idle", 1f, loop: true).Position2D("", [(0f, Vector2.Zero), (1f, Vector2.Zero)]);
        var run = new AnimationClip("run", 1f, loop: true).Position2D("", [(0f, new Vector2(1, 0)), (1f, new Vector2(1, 0))]);
        var hurt = new AnimationClip("hurt", 0.5f).Position2D("", [(0f, new Vector2(0, -1)), (0.5f, new Vector2(0, -1))]);
        var c = new AnimatorController("moves")
            .AddParameter("moving", AnimatorParameterType.Bool)
            .AddParameter("hit", AnimatorParameterType.Trigger)
            .AddParameter("speed", AnimatorParameterType.Float)
            .AddParameter("mode", AnimatorParameterType.Int, 1);
        c.AddState("idle", idle).To("run").When("moving");
        var r = c.AddState("run", run);
        r.To("idle").WhenNot("moving");
        r.To("dash").When("speed", AnimatorConditionMode.Greater, 5);
        c.AddState("hurt", hurt).To("idle").AfterExitTime(1f);
        // The parameter "mode" starts at 1, so dash is held until a test sets it to 2.
        c.AddState("dash", null).To("run").When("mode", AnimatorConditionMode.Equals, 2);
        c.FromAnyState("hurt").When("hit");
        return c;
    }

    [Fact]
    public void Parameters_drive_transitions_and_triggers_are_used_up()
    {
        using var f = new AnimFixture();
        var a = f.Animated(Moves());
        string State() => a.GetCurrentAnimatorStateInfo().Name;

        a.Update(0.1f);
        Assert.Equal("idle", State());
        a.SetBool("moving", true);
        // The transition is taken within this update and run is posed at once, but at time 0: it
        // gets none of the 0.1 seconds.
        a.Update(0.1f);
        Assert.Equal("run", State());
        Assert.Equal(1f, a.Transform.LocalPosition.X);
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo().NormalizedTime);

        a.SetTrigger("hit");
        a.Update(0.1f);
        Assert.Equal("hurt", State());
        // Taking the transition clears the trigger; if it stayed set, the animator would be sent
        // back to hurt from any state.
        Assert.False(a.IsTriggerSet("hit"));
        a.Update(0.25f);
        Assert.Equal("hurt", State()); // half way through, the exit time is not reached
        // Hurt has now played 0.55 of its 0.5 seconds, past the exit time of 1. Although "moving"
        // would lead straight on from idle to run, only one transition is taken here and the other
        // waits for the next update.
        a.Update(0.3f);
        Assert.Equal("idle", State());
        a.Update(0.1f);
        Assert.Equal("run", State()); // "moving" is still set

        a.SetFloat("speed", 6);
        a.Update(0.1f);
        Assert.Equal("dash", State());
        a.Update(0.1f);
        Assert.Equal("dash", State());
        a.SetInteger("mode", 2);
        a.Update(0.1f);
        Assert.Equal("run", State());
    }

    [Fact]
    public void Unknown_and_mistyped_parameters_are_reported_not_set()
    {
        using var f = new AnimFixture();
        var a = f.Animated(Moves(), "Hero");

        // The first call names no parameter and the second has the wrong type, so both are logged
        // and dropped. The third is accepted although "moving" is a Bool, which is why it reads
        // true below.
        a.SetBool("flying", true);
        a.SetFloat("moving", 2);
        a.SetTrigger("moving"); // bools and triggers are both flags

        Assert.Contains("Animator on 'Hero' has no parameter 'flying'", f.World.Log);
        Assert.Contains("Parameter 'moving' of the animator on 'Hero' is Bool, not Float", f.World.Log);
        Assert.True(a.GetBool("moving"));
        Assert.Equal(1, a.GetInteger("mode"));
    }

    [Fact]
    public void Exit_time_below_one_on_a_loop_is_met_once_per_pass()
    {
        using var f = new AnimFixture();
        var loop = new AnimationClip("loop", 1f, loop: true);
        var c = new AnimatorController().AddParameter("go", AnimatorParameterType.Bool);
        // The exit time is met by crossing it, at 0.5, 1.5, 2.5 and so on, and the other condition
        // must hold in that same update. Having passed 0.5 at some earlier time is not enough.
        c.AddState("a", loop).To("b").AfterExitTime(0.5f).When("go");
        c.AddState("b", loop);
        var a = f.Animated(c);

        a.Update(0.6f); // passed 0.5 without "go"
        a.SetBool("go", true);
        a.Update(0.3f); // 0.9: no crossing of 0.5 this frame
        Assert.Equal("a", a.GetCurrentAnimatorStateInfo().Name);
        a.Update(0.7f); // 1.6 crosses 1.5
        Assert.Equal("b", a.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void Play_continues_a_playing_state_restarts_a_finished_one_and_jumps_on_request()
    {
        using var f = new AnimFixture();
        var c = new AnimatorController();
        c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        c.AddState("shake", Slide());
        var a = f.Animated(c, "Cam");
        float Norm() => a.GetCurrentAnimatorStateInfo().NormalizedTime;

        a.Play("shake");
        a.Update(0.5f);
        // The state is unfinished, so asking for it again without a time must let it run on.
        a.Play("shake");
        Assert.Equal(0.5f, Norm(), 0.001f);
        // The last argument is a normalized time, and giving one jumps there even inside the
        // current state.
        a.Play("", -1, 0.25f); // "" is the current state
        Assert.Equal(0.25f, Norm(), 0.001f);
        // From 0.25 this goes to 2.25 on a clip that does not loop, so the last pose is held at x
        // = 10 and the state counts as finished.
        a.Update(2f);
        Assert.Equal(10f, a.Transform.LocalPosition.X);
        a.Play("shake"); // over: a new shake starts
        Assert.Equal(0f, Norm());
        a.Update(0.1f);
        Assert.Equal(1f, a.Transform.LocalPosition.X, 0.001f);

        // An unknown name is logged and the current state stays.
        a.Play("missing");
        Assert.Contains("Animator on 'Cam' has no state 'missing'", f.World.Log);
        Assert.Equal("shake", a.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void Switching_the_object_on_starts_over_or_plays_what_was_asked_meanwhile()
    {
        using var f = new AnimFixture();
        var c = new AnimatorController();
        c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        c.AddState("fade", Slide());
        var a = f.Animated(c);
        a.Play("fade");
        a.Update(0.5f);

        // Without keepStateOnDisable, switching off forgets the fade in progress, and switching on
        // starts from the first state.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        Assert.Equal("idle", a.GetCurrentAnimatorStateInfo().Name);

        a.SceneObject.SetActive(false);
        // While the object is off, Play only stores a request, so the info still shows idle.
        // Switching on then starts fade at 0.5 and poses it straight away, x = 5.
        a.Play("fade", 0, 0.5f);
        Assert.Equal("idle", a.GetCurrentAnimatorStateInfo().Name);
        a.SceneObject.SetActive(true);
        Assert.Equal("fade", a.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 0.001f);

        // With the flag set, time goes from 0.5 to 0.75 and must still be there after switching
        // off and on.
        a.keepStateOnDisable = true;
        a.Update(0.25f);
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        Assert.Equal(0.75f, a.GetCurrentAnimatorStateInfo().NormalizedTime, 0.001f);
    }

    [Fact]
    public void A_state_asked_for_before_the_animator_wakes_is_the_first_one_played()
    {
        using var f = new AnimFixture();
        var c = new AnimatorController();
        c.AddState("idle", null);
        c.AddState("intro", Slide());
        var o = new SceneObject("Late");
        // The object is switched off before it gets the Animator, which therefore has not woken
        // when Play is called. The request must be kept and win over idle, the first state.
        o.SetActive(false);
        var a = o.AddComponent<Animator>(x => x.controller = c);
        a.Play("intro");
        o.SetActive(true);
        Assert.Equal("intro", a.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void Speed_and_update_mode_decide_how_fast_and_in_which_time()
    {
        using var f = new AnimFixture();
        var scaled = f.Animated(AnimFixture.Single(Slide()), "Scaled");
        var real = f.Animated(AnimFixture.Single(Slide()), "Real");
        real.updateMode = AnimatorUpdateMode.UnscaledTime;
        var fast = f.Animated(AnimFixture.Single(Slide()), "Fast");
        // Speed multiplies the time played: 0.1 seconds become 1.5, past the clip's end, so Fast
        // holds at x = 10 while Scaled is at 1.
        fast.speed = 15;
        f.Host.DefaultFrameRate = 50;
        f.Host.RunFrames(5); // 0.1 s: objects made before the first frame animate from it on

        Assert.Equal(1f, scaled.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(10f, fast.Transform.LocalPosition.X, 0.01f);

        // With scaled time stopped, another 0.1 seconds of frames move only the unscaled animator,
        // from x = 1 to 2.
        f.World.Clock.TimeScale = 0;
        f.Host.RunFrames(5);
        Assert.Equal(1f, scaled.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(2f, real.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Cross_fade_blends_the_two_states()
    {
        using var f = new AnimFixture();
        var c = new AnimatorController();
        // Both clips stand still, so a position between −10 and 10 can come only from the blend.
        c.AddState("left", new AnimationClip("left", 1f, true).Position2D("", [(0f, new Vector2(-10, 0)), (1f, new Vector2(-10, 0))]));
        c.AddState("right", new AnimationClip("right", 1f, true).Position2D("", [(0f, new Vector2(10, 0)), (1f, new Vector2(10, 0))]));
        var a = f.Animated(c);
        a.Update(0.1f);

        // Half way through the fade the weights are equal: 0.5 × −10 + 0.5 × 10 = 0. After 0.6
        // more the fade has passed its length of 1, and "right" alone sets the pose.
        a.CrossFade("right", 1f);
        a.Update(0.5f);
        Assert.True(a.IsInTransition());
        Assert.Equal("right", a.GetNextAnimatorStateInfo().Name);
        Assert.Equal("left", a.GetPreviousAnimatorStateInfo().Name);
        Assert.Equal(0f, a.Transform.LocalPosition.X, 0.001f);
        a.Update(0.6f);
        Assert.False(a.IsInTransition());
        Assert.Equal(10f, a.Transform.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Copies_share_the_controller_but_play_and_keep_parameters_on_their_own()
    {
        using var f = new AnimFixture();
        var template = SceneObject.CreateTemplate("Enemy");
        template.AddComponent<Animator>(a => a.controller = Moves());

        var one = f.World.Instantiate(template).GetComponent<Animator>()!;
        var two = f.World.Instantiate(template).GetComponent<Animator>()!;
        // The controller is one shared object, while parameters and the current state belong to
        // each Animator, so this must not reach the second copy.
        one.SetBool("moving", true);
        one.Update(0.1f);
        two.Update(0.1f);

        Assert.Same(one.controller, two.controller);
        Assert.Equal("run", one.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal("idle", two.GetCurrentAnimatorStateInfo().Name);
        Assert.False(two.GetBool("moving"));
    }
}
