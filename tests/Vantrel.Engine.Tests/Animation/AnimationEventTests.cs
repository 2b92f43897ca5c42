/*
 * Checks when animation events fire, what argument they pass and which components receive them.
 * Rig puts an EventLog and an Animator on one object, the tests step the animator by hand with
 * Update, and the calls the log recorded are compared, in order, with the expected ones. An event
 * without a receiver shows up as a line in the world's log instead.
 */
using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The clip plays in "main", the first state; "other" is there as a target for events that
    /// change state. The log is added in the build callback, which Animated runs before it adds the
    /// Animator, so the receiver exists when the animator wakes and fires events at time 0.
    /// </summary>
    private static (Animator Animator, EventLog Log) Rig(AnimFixture f, AnimationClip clip, string name = "Actor")
    {
        EventLog log = null!;
        var c = new AnimatorController();
        c.AddState("main", clip);
        c.AddState("other", new AnimationClip("other", 1f));
        var a = f.Animated(c, name, o => log = o.AddComponent<EventLog>());
        return (a, log);
    }

    [Fact]
    public void Events_fire_once_each_in_order_even_when_a_frame_skips_past_them()
    {
        using var f = new AnimFixture();
        // The events are added out of time order, yet the one at 0.1 must fire before the one at
        // 0.3.
        var clip = new AnimationClip("c", 1f).Event(0.3f, "Sound", 2).Event(0.1f, "Sound", 1).Event(0f, "Ping").Event(1f, "Say", "end");
        var (a, log) = Rig(f, clip);

        a.Update(0f);
        Assert.Equal(["Ping"], log.calls); // an event at the start fires as the state begins
        a.Update(0.5f);
        Assert.Equal(["Ping", "Sound 1", "Sound 2"], log.calls);
        // Time reaches 1 exactly and then runs on well past the end; the event at 1 must be
        // recorded once over these three updates.
        a.Update(0.5f);
        a.Update(3f);
        a.Update(0.1f);
        Assert.Equal(["Ping", "Sound 1", "Sound 2", "Say end"], log.calls);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_pass()
    {
        using var f = new AnimFixture();
        var (a, log) = Rig(f, new AnimationClip("loop", 1f, loop: true).Event(0.5f, "Ping"));

        a.Update(2f); // two passes in one frame
        Assert.Equal(2, log.calls.Count);
        // Time goes from 2 to 2.25, short of the next event at 2.5; the step after it, to 2.75,
        // passes that one.
        a.Update(0.25f);
        Assert.Equal(2, log.calls.Count);
        a.Update(0.5f);
        Assert.Equal(3, log.calls.Count);
    }

    /// <summary>
    /// Full declares an AnimationEvent parameter, so it is handed the whole event even though
    /// Argument is None.
    /// </summary>
    [Theory]
    [InlineData("Sound", AnimationEventArgument.Int, "Sound 29")]
    [InlineData("Volume", AnimationEventArgument.Float, "Volume 0.5")]
    [InlineData("Say", AnimationEventArgument.String, "Say hola")]
    [InlineData("Take", AnimationEventArgument.Object, "Take Prop")]
    [InlineData("Take", AnimationEventArgument.None, "Take null")] // no object given: the parameter gets none
    [InlineData("Both", AnimationEventArgument.None, "Both()")]
    [InlineData("Both", AnimationEventArgument.Int, "Both(29)")] // the overload that fits the argument
    [InlineData("Full", AnimationEventArgument.None, "Full Full 0.2")]
    public void Events_pass_the_argument_the_operation_takes(string function, AnimationEventArgument kind, string expected)
    {
        using var f = new AnimFixture();
        var prop = new SceneObject("Prop");
        var e = new AnimationEvent(0.2f, function)
        {
            Argument = kind,
            Int = 29,
            Float = 0.5f,
            String = "hola",
            Object = kind == AnimationEventArgument.Object ? prop : null,
        };
        var (a, log) = Rig(f, new AnimationClip("c", 1f).Event(e));

        a.Update(0.3f);

        Assert.Equal([expected], log.calls);
    }

    [Fact]
    public void An_event_nobody_answers_is_logged_each_time()
    {
        using var f = new AnimFixture();
        var (a, _) = Rig(f, new AnimationClip("fade_out", 1f, loop: true).Event(0.5f, "Change"), "Overlay");

        // 1.6 seconds pass the event at 0.5 and again at 1.5, so the same line is expected twice.
        a.Update(1.6f);

        Assert.Equal(2, f.World.Log.Count(l => l == "AnimationEvent 'Change' on clip 'fade_out' of 'Overlay' has no receiver"));
    }

    [Fact]
    public void Engine_components_do_not_receive_events()
    {
        using var f = new AnimFixture();
        // "Play" is an operation of the animator itself; an event must not restart it.
        var (a, log) = Rig(f, new AnimationClip("c", 1f).Event(0.1f, "Play", "other"));
        a.Update(0.2f);
        Assert.Equal("main", a.GetCurrentAnimatorStateInfo().Name);
        Assert.Empty(log.calls);
        Assert.Contains(f.World.Log, l => l.Contains("'Play'") && l.EndsWith("has no receiver", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_that_changes_state_stops_the_rest_of_the_old_clip()
    {
        using var f = new AnimFixture();
        // The clip gets its events only after Rig, because the object one of them carries is the
        // animator that Rig creates.
        var clip = new AnimationClip("c", 1f);
        var (a, log) = Rig(f, clip);
        // The receiver is handed the animator and plays another state on it.
        clip.EventWithObject(0.1f, "Jump", a).Event(0.2f, "Ping");

        // This one step covers both 0.1 and 0.2. Once Jump has switched to "other", the Ping at
        // 0.2 must not fire.
        a.Update(0.5f);

        Assert.Equal("other", a.GetCurrentAnimatorStateInfo().Name);
        Assert.Empty(log.calls);
    }

    [Fact]
    public void A_copy_calls_its_own_components()
    {
        using var f = new AnimFixture();
        var template = SceneObject.CreateTemplate("Bird");
        template.AddComponent<EventLog>();
        template.AddComponent<Animator>(a => a.controller = AnimFixture.Single(new AnimationClip("flap", 1f).Event(0.5f, "Ping")));

        // The EventLog is copied along with the Animator, so the event must find the log on the
        // copy; the template's empty log shows that the receiver is not shared.
        var copy = f.World.Instantiate(template);
        copy.GetComponent<Animator>()!.Update(0.6f);

        Assert.Equal(["Ping"], copy.GetComponent<EventLog>()!.calls);
        Assert.Empty(template.GetComponent<EventLog>()!.calls);
    }
}
