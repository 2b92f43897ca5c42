/*
 * Drives the story components in a headless world and checks when timers, trigger areas and hook
 * lists call their listeners. xUnit builds a new instance for each test, so no world or clock is
 * shared between them; the constructor makes the new world current before a test creates its first
 * SceneObject. A test sets up components, advances the host by seconds or frames, then looks at
 * the list or counter its listeners fill.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public sealed class StoryEventsTests : IDisposable
{
    // 50 frames a second: one fixed step per frame, and whole seconds are whole frames.
    private readonly HeadlessHost host = new() { DefaultFrameRate = 50, Record = false };

    public StoryEventsTests() => host.World.MakeCurrent();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The configure action runs inside the AddComponent callback, so active_on_awake and timer are
    /// set before the component wakes. Each call is recorded as a time, but the tests only count
    /// the entries.
    /// </summary>
    private EventsonTimer Timer(List<string> calls, Action<EventsonTimer>? configure = null) =>
        new SceneObject("timer").AddComponent<EventsonTimer>(t =>
        {
            t.onCallEvent.AddListener(() => calls.Add($"{host.World.Clock.UnscaledTime:0.00}"));
            configure?.Invoke(t);
        });

    [Fact]
    public void A_timer_with_its_defaults_fires_once_45_seconds_of_real_time_after_it_is_made_even_while_paused()
    {
        var calls = new List<string>();
        var timer = Timer(calls);
        Assert.Equal(45f, timer.timer);
        Assert.True(timer.active_on_awake);
        host.World.Clock.TimeScale = 0f;

        // At 50 frames a second the 45 s wait is 2250 frames. This stops at 2245, and the next 0.2
        // s adds 10 more, so the call must fall between the two checks.
        host.RunSeconds(44.9f);
        Assert.Empty(calls);
        host.RunSeconds(0.2f);
        Assert.Single(calls);
        // Longer than another full 45 s wait, so a timer that repeated would show a second call
        // here.
        host.RunSeconds(60f);
        Assert.Single(calls);
        Assert.Equal(0f, host.World.Clock.TimeAsDouble, 3); // game time stood still all along
    }

    [Fact]
    public void Stop_cancels_the_newest_wait_only()
    {
        var calls = new List<string>();
        var timer = Timer(calls, t =>
        {
            t.active_on_awake = false;
            t.timer = 1f;
        });
        timer.StartTimer();
        host.RunSeconds(0.5f);
        timer.Stop();
        host.RunSeconds(2f);
        Assert.Empty(calls);

        // Two waits overlap: one starts now, the other 0.5 s later. Stop ends the second, and the
        // first runs out 0.5 s after that, giving the single call.
        timer.StartTimer();
        host.RunSeconds(0.5f);
        timer.StartTimer();
        timer.Stop();
        host.RunSeconds(2f);
        Assert.Single(calls); // the first of the two still ran out
    }

    [Fact]
    public void A_timer_that_is_not_active_on_awake_waits_to_be_started_and_dies_with_its_object()
    {
        var calls = new List<string>();
        var timer = Timer(calls, t =>
        {
            t.active_on_awake = false;
            t.timer = 1f;
        });
        host.RunSeconds(2f);
        Assert.Empty(calls);
        timer.StartTimer();
        host.World.Destroy(timer.SceneObject);
        host.RunSeconds(2f);
        Assert.Empty(calls);
    }

    [Fact]
    public void An_area_fires_each_time_the_player_enters_it_and_ignores_other_bodies_and_leaving()
    {
        var entries = 0;
        var area = new SceneObject("area");
        area.AddComponent<BoxCollider2D>(c => c.size = new Vector2(2, 2));
        area.AddComponent<EventTrigger_>().onInteraction.AddListener(() => entries++);

        // Bodies start 5 units out, well clear of the area, whose 2 by 2 box reaches 1 unit from
        // its centre.
        Rigidbody2D Body(string tag, float x)
        {
            var o = new SceneObject(tag) { Tag = tag };
            o.Transform.Position = new Vector3(x, 0, 0);
            o.AddComponent<CircleCollider2D>(c => c.radius = 0.25f);
            return o.AddComponent<Rigidbody2D>();
        }
        var player = Body("Player", -5);
        var other = Body("Enemy", 5);

        // The enemy goes in first and stays there, so the later count of 1 comes from the player
        // alone.
        other.MovePosition(Vector2.Zero);
        host.RunFrames(2);
        Assert.Equal(0, entries);

        player.MovePosition(Vector2.Zero);
        host.RunFrames(2);
        Assert.Equal(1, entries);
        player.MovePosition(new Vector2(-5, 0));
        host.RunFrames(2);
        Assert.Equal(1, entries);
        player.MovePosition(Vector2.Zero);
        host.RunFrames(2);
        Assert.Equal(2, entries);
    }

    [Fact]
    public void CallEvento_logs_the_index_and_runs_that_hook()
    {
        var calls = new List<int>();
        // The lambda parameter i is separate for each hook, so hook 2 adds 2 and not the last
        // value of a shared counter.
        var events = new SceneObject("events").AddComponent<CallEvent>(c =>
            c.eventos = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var h = new EventHook();
                h.AddListener(() => calls.Add(i));
                return h;
            })]);

        events.CallEvento(2);
        Assert.Equal([2], calls);
        Assert.Contains("2", host.World.Log);

        // With three hooks the valid indices are 0 to 2, so 3 is the first one past the end: it
        // gives a log line, not an exception.
        events.CallEvento(3);
        Assert.Equal([2], calls);
        Assert.Contains("CallEvent: there is no hook 3 (the list has 3)", host.World.Log);
    }

    [Fact]
    public void A_wall_carries_hooks_but_does_nothing_when_something_enters_it()
    {
        var ran = 0;
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>(c => c.size = new Vector3(2, 2, 2));
        var w = wall.AddComponent<WallEvent>();
        w.onAction.AddListener(() => ran++);
        var walker = new SceneObject("walker") { Tag = "Player" };
        walker.Transform.Position = new Vector3(0, 0, 0);
        walker.AddComponent<SphereCollider>(c => c.radius = 0.5f);
        walker.AddComponent<Rigidbody>();
        host.RunFrames(3);
        Assert.Equal(0, ran);
        // Invoking the hook by hand shows that the listener was attached, so the zero above means
        // the overlap did not run it.
        w.onAction.Invoke();
        Assert.Equal(1, ran);
    }
}
