/*
 * Exercises the maze minigames inside a WalkWorld: the fear bar, the keys that open a wall, the
 * flying cups, the balloons, the pause menu and the random choice of waypoint. Helpers build the
 * scene pieces that several tests share, and each test supplies a build callback, runs frames or
 * calls a component directly, then reads state, hooks and the list of sounds. That list grows
 * through the whole test, even over a scene reload, so every expected list holds the earlier
 * sounds too. Timings and positions are worked out together and have to be changed together.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Physics;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Tests.Minigames;

// The touch roles are process-wide, so the walk's tests take turns.
[Collection(WalkWorld.Collection)]
public class MazeTests
{
    private static MazePlayerData FearBar(Action<MazePlayerData>? author = null)
    {
        var canvas = new SceneObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var slider = new SceneObject("fear", canvas.Transform, ui: true).AddComponent<Slider>(s => s.interactable = false);
        return new SceneObject("MazePlayerData").AddComponent<MazePlayerData>(m =>
        {
            m.sld = slider;
            author?.Invoke(m);
        });
    }

    /// <summary>
    /// The collider is in place before the behaviour is added, and the behaviour is returned, so
    /// callers set its remaining fields after it has been attached.
    /// </summary>
    private static T Trigger<T>(string name, Vector3 at, float radius = 0.4f, string tag = "Untagged") where T : Behaviour, new()
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>(c =>
        {
            c.radius = radius;
            c.isTrigger = true;
        });
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The bar gains one point a second, so its maximum is also its time in seconds: 160 at
    /// difficulty 0, and 100 less or more for each step up or down.
    /// </summary>
    [Theory]
    [InlineData(-1, 260)]
    [InlineData(0, 160)]
    [InlineData(1, 60)]
    public void Without_hits_the_fear_bar_fills_after_its_difficulty_time(int difficulty, int seconds)
    {
        var overs = 0;
        using var w = new WalkWorld(difficulty: difficulty, build: _ => FearBar(m => m.gameOver.AddListener(() => overs++)));
        var bar = MazePlayerData.instance!;
        w.Step();
        Assert.Equal(seconds, bar.max_pts);
        Assert.Equal(seconds, bar.sld!.maxValue);

        w.Seconds(seconds - 1);
        Assert.Equal(0, overs);
        Assert.Equal(bar.fear_pts, bar.sld.value);
        // This passes the maximum by about a tenth of a second. The hook runs again on each frame
        // the bar stays full, hence more than zero rather than exactly one.
        w.Seconds(1.1f);
        Assert.True(overs > 0);
    }

    /// <summary>
    /// Difficulty 1 gives a maximum of 60, so the first hit of 30 leaves room and the second fills
    /// the bar. The hook must run inside GetDamage itself, before any further frame, and once more
    /// on the next frame because nothing here stops the run.
    /// </summary>
    [Fact]
    public void A_hit_to_the_top_ends_the_run_at_once_and_again_next_frame_until_the_hook_ends_it()
    {
        var overs = 0;
        var hurts = 0;
        using var w = new WalkWorld(difficulty: 1, build: _ => FearBar(m =>
        {
            m.gameOver.AddListener(() => overs++);
            m.getDamageEvents.AddListener(() => hurts++);
        }));
        w.Step();
        var bar = MazePlayerData.instance!;

        bar.GetDamage(30);
        Assert.Equal((1, 0), (hurts, overs));
        Assert.Equal(["fx 10", "fx 2"], w.EffectsPlayed());

        bar.GetDamage(30);
        Assert.Equal((2, 1), (hurts, overs));
        w.Step();
        Assert.Equal(2, overs);
    }

    [Fact]
    public void A_second_fear_bar_removes_itself()
    {
        using var w = new WalkWorld(build: _ =>
        {
            FearBar();
            FearBar();
        });
        w.Step();
        Assert.Single(Objects.FindObjectsOfType<MazePlayerData>());
    }

    [Fact]
    public void Five_keys_open_the_wall_and_send_dazaza_away_with_the_fourth_and_fifth_sounds_told_apart()
    {
        using var w = new WalkWorld(build: _ =>
        {
            WalkWorld.AddWalker(new Vector3(0, 0.8f, 0));
            var wall = WalkWorld.AddBox(new Vector3(0, 0.8f, 12), new Vector3(4, 2, 1), name: "key wall").SceneObject;
            var dazaza = new SceneObject("Dazaza");
            new SceneObject("LaberintoFlower").AddComponent<LaberintoFlower>(f =>
            {
                f.wall_collider = wall;
                f.dazaza = dazaza;
            });
            // The keys lie at z 2, 4, 6, 8 and 10, all before the wall's near face at z 11.5, so a
            // walker going straight ahead collects them in order and never needs to turn.
            for (var i = 0; i < 5; i++)
            {
                var lockObj = new SceneObject("lock " + i);
                Trigger<KeyLaberinto>("key " + i, new Vector3(0, 0.8f, 2 + 2 * i)).lockobj = lockObj;
            }
        });
        var flower = LaberintoFlower.instance!;
        w.Input.Hold(Key.W);
        Assert.True(w.Host.RunUntil(() => flower.key_cont == 4, 300));
        Assert.Equal(["fx 13", "fx 13", "fx 13", "fx 13"], w.EffectsPlayed());
        Assert.True(flower.wall_collider!.ActiveSelf);

        Assert.True(w.Host.RunUntil(() => flower.key_cont == 5, 300));
        // The fifth key plays the usual pickup sound and then fx 31, while the fourth plays the
        // pickup sound alone.
        Assert.Equal(["fx 13", "fx 13", "fx 13", "fx 13", "fx 13", "fx 31"], w.EffectsPlayed());
        Assert.False(flower.wall_collider.ActiveSelf);
        Assert.False(flower.dazaza!.ActiveSelf);
        // Collected keys are inactive, so the search has to include inactive objects to find them.
        Assert.All(Objects.FindObjectsOfType<KeyLaberinto>(includeInactive: true), k =>
        {
            Assert.False(k.SceneObject.ActiveSelf);
            Assert.False(k.lockobj!.ActiveSelf);
        });

        // With the wall gone the walker goes on past where it stood.
        w.Seconds(1.5f);
        // The wall is 1 deep around z 12, so z 12.5 is its far face and only a walker that went
        // through the gap can be beyond it.
        Assert.True(w.Walker.Transform.Position.Z > 12.5f);
    }

    private static SceneObject CupTemplate()
    {
        var t = SceneObject.CreateTemplate("cup");
        t.AddComponent<SphereCollider>(c =>
        {
            c.radius = 0.4f;
            c.isTrigger = true;
        });
        t.AddComponent<MazeCollider>();
        t.AddComponent<Taza>(c => c.speed = 2f);
        return t;
    }

    /// <summary>
    /// The cup's starting x is the only thing that varies: cups fly towards lower x along the
    /// walker's line at z 0, so it sets how long one is in flight before it meets the walker at x
    /// 36.
    /// </summary>
    private static void CupMaze(WalkWorld w, float cupX)
    {
        WalkWorld.AddWalker(new Vector3(36, 0.8f, 0));
        new SceneObject("TransitionController").AddComponent<TransitionController>();
        var pivot = new SceneObject("pivot");
        pivot.Transform.Position = new Vector3(cupX, 0.8f, 0);
        new SceneObject("MazeTaza").AddComponent<MazeTaza>(m =>
        {
            m.pivots = [pivot.Transform];
            m.taza = CupTemplate();
            m.time_between = 0.5f;
        });
        var exit = Trigger<MazeCollider>("exit", new Vector3(36, 0.8f, 20));
        exit.onEntry.Add(exit, static e => e.CheckEndRoute());
    }

    /// <summary>
    /// The builder runs again at every scene load, so builds counts loads: 1 at the start, 2 for
    /// the explicit reload and 3 when the dangerous cup restarts the maze. The one-pass mark lives
    /// in the manager, which outlasts those loads, so it stays lost.
    /// </summary>
    [Fact]
    public void A_cup_is_harmless_at_first_then_restarts_the_maze_and_spoils_the_one_pass_route_for_good()
    {
        var builds = 0;
        // The cup appears 0.5 s in at x 37.0 and flies at 2 a second: it reaches the walker (x 36) 0.5 s later,
        // still harmless; one from x 38.6 reaches it after it became dangerous.
        var cupX = 37.0f;
        using var w = new WalkWorld(build: world =>
        {
            builds++;
            CupMaze(world, cupX);
        });
        // The cup appears at 0.5 s and needs another 0.5 s to cover the 1 unit to the walker, so
        // by 1.1 s the harmless touch has happened.
        w.Seconds(1.1f);
        Assert.Equal(1, builds);
        Assert.True(w.Manager.maze_coffe_in_one_pass);
        Objects.FindObjectOfType<MazeTaza>()!.SetStopMaze();

        // The build callback captures this variable, so the new value must be set before the
        // reload. The cup now has 2.6 units to fly, about 1.3 s, which is long enough to become
        // dangerous.
        cupX = 38.6f;
        w.World.LoadScene(WalkWorld.SceneIndex);
        Assert.True(w.Host.RunUntil(() => builds == 3, 120));
        Assert.False(w.Manager.maze_coffe_in_one_pass);
        Assert.Equal(["fx 2", "fx 14", "fx 10"], w.EffectsPlayed());

        // Walking to the end of the route afterwards, restarts and all, earns nothing.
        Objects.FindObjectOfType<MazeTaza>()!.SetStopMaze();
        w.Walker.Transform.Position = new Vector3(36, 0.8f, 19.5f);
        w.Step(3);
        Assert.False(w.Manager.eventos[FlagIndex.MazeInOnePass].done);
        Assert.DoesNotContain("ach_23", w.Reported);
    }

    [Fact]
    public void The_end_of_the_route_without_a_cup_sets_the_one_pass_flag_and_reports_it()
    {
        // From x 90 a cup would need 27 seconds to reach the walker at x 36, so the route is
        // finished untouched.
        using var w = new WalkWorld(build: world => CupMaze(world, 90f));
        Objects.FindObjectOfType<MazeTaza>()!.SetStopMaze();
        w.Walker.Transform.Position = new Vector3(36, 0.8f, 19.5f);
        w.Step(3);
        Assert.True(w.Manager.eventos[FlagIndex.MazeInOnePass].done);
        Assert.Equal(["ach_23"], w.Reported);
    }

    [Fact]
    public void A_cup_breaks_once_past_the_far_edge()
    {
        using var w = new WalkWorld(build: world => CupMaze(world, 35.5f));
        // Moving the walker off the cup's line leaves the far edge as the only thing that can
        // remove the cup. It starts at x 35.5 after 0.5 s, is near 35.3 at the first check and
        // would be near 34.5 at the second.
        w.Walker.Transform.Position = new Vector3(36, 0.8f, -10);
        w.Seconds(0.6f);
        Assert.Single(Objects.FindObjectsOfType<Taza>());
        w.Seconds(0.4f);
        Assert.Empty(Objects.FindObjectsOfType<Taza>());
    }

    /// <summary>
    /// The balloon overlaps the walker from the start, so the touch comes within the first two
    /// frames. It then swells, is still alive past 2.5 times its size at about 0.8 s, and is gone
    /// by about 1.2 s.
    /// </summary>
    [Fact]
    public void A_bursting_balloon_squeaks_at_the_touch_and_pops_once_about_a_second_later()
    {
        using var w = new WalkWorld(build: _ =>
        {
            WalkWorld.AddWalker(new Vector3(0, 0.8f, 0));
            var b = Trigger<GloboMaze>("balloon", new Vector3(0, 0.8f, 0.6f), 0.5f);
            b.tipo = type.explode;
            b.col = b.GetComponent<SphereCollider>();
        });
        w.Step(2);
        Assert.Equal(["fx 7"], w.EffectsPlayed());
        var balloon = Objects.FindObjectOfType<GloboMaze>()!;
        w.Seconds(0.8f);
        Assert.True(balloon.IsAlive);
        Assert.True(balloon.Transform.LocalScale.X > 2.5f);
        w.Seconds(0.4f);
        Assert.False(balloon.IsAlive);
        Assert.Equal(["fx 7", "fx 3"], w.EffectsPlayed());
    }

    /// <summary>
    /// Only a speed of exactly 1 counts as running and is stopped; 0, 0.5 and 2 all go to 1. From
    /// 0.5, for example, the first call gives 1 with the panel hidden and the second gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    public void Pausing_toggles_between_stopped_and_normal_speed(float before, float after)
    {
        using var w = new WalkWorld(build: _ =>
        {
            var panel = new SceneObject("pause panel");
            panel.SetActive(false);
            new SceneObject("UI_Pause_Maze").AddComponent<UI_Pause_Maze>(p => p.pause_menu = panel);
        });
        var pause = Objects.FindObjectOfType<UI_Pause_Maze>()!;
        // Three of the rows finish with time stopped, so this also checks that a new world starts
        // at normal speed.
        Assert.Equal(1f, Time.TimeScale);
        Time.TimeScale = before;
        pause.Pause();
        Assert.Equal(after, Time.TimeScale);
        Assert.Equal(after == 0f, pause.pause_menu!.ActiveSelf);
        pause.Pause();
        Assert.Equal(after == 0f ? 1f : 0f, Time.TimeScale);
    }

    [Fact]
    public void A_random_neighbour_comes_from_the_present_links_only_and_each_turns_up()
    {
        using var w = new WalkWorld(build: _ => { });
        Node_Laberinto N(string n) => new SceneObject(n).AddComponent<Node_Laberinto>();
        var hub = N("hub");
        var a = N("a");
        var b = N("b");
        hub.up = a;
        hub.left = b;
        var seen = Enumerable.Range(0, 200).Select(_ => hub.GetNodeRandom()).ToList();
        Assert.All(seen, n => Assert.True(n == a || n == b));
        // Two equal links should give about 100 each in 200 draws. The bounds are 40 away, more
        // than five standard deviations (about 7), so a fair choice practically never fails.
        Assert.InRange(seen.Count(n => n == a), 60, 140);
    }

    /// <summary>
    /// A balloon counts as popped when its collider is disabled, and the counter looks only when
    /// OnCheck is called. The three calls see 0, 1 and 2 popped, and the hook runs on the last
    /// alone.
    /// </summary>
    [Fact]
    public void The_balloon_check_runs_its_hook_only_when_every_balloon_has_popped()
    {
        var ends = 0;
        using var w = new WalkWorld(build: _ => { });
        var balloons = Enumerable.Range(0, 2).Select(i =>
        {
            var o = new SceneObject("globo " + i);
            o.AddComponent<CircleCollider2D>();
            return o;
        }).ToArray();
        var counter = new SceneObject("GloboCounter").AddComponent<GloboCounter>(c => c.globos = balloons);
        counter.onEnd.AddListener(() => ends++);
        counter.OnCheck();
        balloons[0].GetComponent<CircleCollider2D>()!.Enabled = false;
        counter.OnCheck();
        Assert.Equal(0, ends);
        Assert.Contains("1", w.World.Log);
        balloons[1].GetComponent<CircleCollider2D>()!.Enabled = false;
        counter.OnCheck();
        Assert.Equal(1, ends);
        Assert.Contains("pasado", w.World.Log);
    }
}
