/*
 * Pins down the order of behaviour callbacks and the moment at which activation, destruction and
 * scene loads take effect. Scenes are built by callbacks registered in a SceneRegistry, and Probes
 * append entries of the form label.Method to a journal that the tests compare with the expected
 * sequence. Waking and enabling happen inside the call that causes them, whereas Start,
 * destruction and a requested scene load wait for the host to step.
 */
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Start runs the build callback, so on return the scene exists and its active objects have
    /// woken, but no frame has run. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Host(Action<World> build)
    {
        var scenes = new SceneRegistry().Register(0, "test", build);
        return new HeadlessHost(scenes) { DefaultFrameRate = 50 }.Start(0);
    }

    [Fact]
    public void Created_active_gets_awake_and_enable_at_once_then_start_before_first_update()
    {
        var journal = new List<string>();
        using var host = Host(_ =>
        {
            var o = new SceneObject("a");
            // The callback runs before Awake; otherwise the journal would not be set in time to
            // record p.Awake.
            o.AddComponent<Probe>(p => p.journal = journal);
            // Marks the end of building, which proves that Awake and OnEnable ran inside
            // AddComponent and Start did not.
            journal.Add("built");
        });
        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "built", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void Created_inactive_wakes_only_when_first_activated()
    {
        var journal = new List<string>();
        SceneObject? o = null;
        using var host = Host(_ =>
        {
            o = new SceneObject("a");
            // Must come before AddComponent, because a component added to an active object wakes
            // at once.
            o.SetActive(false);
            o.AddComponent<Probe>(p => p.journal = journal);
        });
        host.RunFrames(3);
        Assert.Empty(journal);
        o!.SetActive(true);
        // No step lies between activation and this check, so both callbacks ran inside SetActive.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
        o.SetActive(false);
        o.SetActive(true);
        // Awake appears once, while OnEnable follows each activation.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable"], journal);
    }

    [Fact]
    public void Parent_activation_reaches_children_and_disabled_behaviour_is_woken_but_not_enabled()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        Probe? disabled = null;
        using var host = Host(_ =>
        {
            parent = new SceneObject("parent");
            // The child is active itself but sleeps under an inactive parent, so activating the
            // parent is what wakes it.
            parent.SetActive(false);
            var child = new SceneObject("child", parent.Transform);
            child.AddComponent<Probe>(p => { p.journal = journal; p.label = "c"; });
            // Enabled is cleared in the callback, before the component wakes, so d gets Awake
            // without OnEnable.
            disabled = child.AddComponent<Probe>(p => { p.journal = journal; p.label = "d"; p.Enabled = false; });
        });
        parent!.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "d.Awake"], journal);
        host.Step();
        // Start is held back for as long as the behaviour is disabled and comes in a frame after
        // it is enabled.
        Assert.DoesNotContain("d.Start", journal);
        disabled!.Enabled = true;
        host.Step();
        Assert.Contains("d.Start", journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_object_stays_usable_until_then()
    {
        var journal = new List<string>();
        SceneObject? victim = null;
        var usableAfterDestroy = false;
        using var host = Host(_ =>
        {
            victim = new SceneObject("victim");
            victim.AddComponent<Probe>(p => { p.journal = journal; p.label = "v"; });
            var killer = new SceneObject("killer");
            killer.AddComponent<Probe>(p => p.onUpdate = self =>
            {
                // Frames count from 1, so this acts in the second and last frame of the RunFrames
                // call below.
                if (Time.FrameCount != 2)
                    return;
                Objects.Destroy(victim);
                usableAfterDestroy = !victim.IsDestroyed && victim.GetComponent<Probe>() is not null;
            });
        });
        host.RunFrames(2);
        Assert.True(usableAfterDestroy);
        Assert.True(victim!.IsDestroyed);
        // Everything from the first v.OnDisable onwards must be just these two entries, so no
        // callback of the victim follows its destruction.
        var tail = journal.SkipWhile(j => j != "v.OnDisable").ToList();
        Assert.Equal(["v.OnDisable", "v.OnDestroy"], tail);
        host.Step();
        // One more frame must not add anything for the destroyed object.
        Assert.Equal("v.OnDestroy", journal[^1]);
    }

    [Fact]
    public void Object_created_during_update_starts_before_its_first_update_next_frame()
    {
        var journal = new List<string>();
        using var host = Host(_ =>
        {
            var spawner = new SceneObject("spawner");
            spawner.AddComponent<Probe>(p => p.onUpdate = self =>
            {
                if (Time.FrameCount != 1)
                    return;
                // Created in the middle of Update, the object wakes at once, yet gets neither
                // Start nor LateUpdate in this frame.
                var o = new SceneObject("spawned");
                o.AddComponent<Probe>(q => { q.journal = journal; q.label = "s"; });
            });
        });
        host.Step();
        Assert.Equal(["s.Awake", "s.OnEnable"], journal);
        host.Step();
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.FixedUpdate", "s.Update", "s.LateUpdate"], journal);
    }

    [Fact]
    public void Scene_load_replaces_objects_after_the_frame_but_keeps_kept_alive_ones()
    {
        var journal = new List<string>();
        var scenes = new SceneRegistry()
            .Register(0, "first", _ =>
            {
                var keeper = new SceneObject("keeper");
                keeper.AddComponent<Probe>(p => { p.journal = journal; p.label = "k"; });
                Scenes.KeepAlive(keeper);
                new SceneObject("local").AddComponent<Probe>(p => { p.journal = journal; p.label = "l"; });
            })
            .Register(1, "second", _ => new SceneObject("fresh"));
        using var host = new HeadlessHost(scenes).Start(0);
        host.Step();
        host.World.LoadScene(1);
        // LoadScene only records the request; the index changes during the next step.
        Assert.Equal(0, host.World.ActiveSceneIndex);
        host.Step();
        Assert.Equal(1, host.World.ActiveSceneIndex);
        // The kept object stays first among the roots, and the new scene's object comes after it.
        Assert.Equal(["keeper", "fresh"], host.World.Roots.Select(r => r.Name));
        Assert.Contains("l.OnDestroy", journal);
        Assert.DoesNotContain("k.OnDestroy", journal);
    }

    [Fact]
    public void Last_scene_request_in_a_frame_wins_and_unknown_index_is_refused_with_a_log_line()
    {
        var scenes = new SceneRegistry()
            .Register(0, "a", _ => new SceneObject("a"))
            .Register(1, "b", _ => new SceneObject("b"))
            .Register(2, "c", _ => new SceneObject("c"));
        using var host = new HeadlessHost(scenes).Start(0);
        host.World.LoadScene(1);
        host.World.LoadScene(2);
        // The unknown index is refused without cancelling the pending request for scene 2.
        host.World.LoadScene(99);
        host.Step();
        Assert.Equal(2, host.World.ActiveSceneIndex);
        Assert.Contains(host.World.Log, l => l.Contains("99"));
    }

    /// <summary>The keep-alive singleton pattern the game's managers use: the later copy destroys itself.</summary>
    public sealed class Singleton : Behaviour
    {
        /// <summary>
        /// Static, so it outlives a host and its world; a test has to clear it before use.
        /// </summary>
        public static Singleton? instance;

        protected override void Awake()
        {
            // A reference to an object that is no longer alive does not count, so a new copy can
            // take over.
            if (instance is not null && instance.IsAlive)
            {
                Objects.Destroy(SceneObject);
                // Leaves before the assignment, so the first copy remains the instance.
                return;
            }
            instance = this;
            Objects.DontDestroyOnLoad(SceneObject);
        }
    }

    [Fact]
    public void Second_keep_alive_copy_destroys_itself_at_the_end_of_the_frame()
    {
        Singleton.instance = null;
        var scenes = new SceneRegistry()
            .Register(0, "a", _ => new SceneObject("manager").AddComponent<Singleton>())
            .Register(1, "b", _ => new SceneObject("manager").AddComponent<Singleton>());
        using var host = new HeadlessHost(scenes).Start(0);
        var first = Singleton.instance;
        host.World.LoadScene(1);
        // The load happens at the end of this step and the second manager wakes then. Its own
        // destruction waits for the end of the following frame, so both managers are present in
        // between.
        host.Step();
        Assert.Equal(2, host.World.Roots.Count(r => r.Name == "manager"));
        host.Step();
        Assert.Same(first, Singleton.instance);
        Assert.Single(host.World.Roots, r => r.Name == "manager");
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        var fixedCount = 0;
        using var host = Host(_ => new SceneObject("counter").AddComponent<FixedCounter>(c => c.onFixed = () => fixedCount++));
        host.DefaultFrameRate = 100; // two frames per fixed step
        host.RunFrames(100);
        // 100 frames of 0.01 s make one second, or 50 fixed steps of 0.02 s; the range allows for
        // a step either way at the edges.
        Assert.InRange(fixedCount, 49, 51);
        host.World.Clock.TimeScale = 0;
        var before = fixedCount;
        // Frames still run at scale zero, but no scaled time passes and no fixed step falls due.
        host.RunFrames(100);
        Assert.Equal(before, fixedCount);
    }

    public sealed class FixedCounter : Behaviour
    {
        public Action? onFixed;

        protected override void FixedUpdate() => onFixed?.Invoke();
    }
}
