/*
 * Drives a RoviziGhost through its two states, drifting between waypoints and hunting the walker,
 * and through the catch that joins them. The Ghost helper builds the waypoints, respawn point,
 * walker and ghost inside WalkWorld's build callback; a test then finds the ghost, steps frames
 * and reads its position and chase_player. Most distances are picked so that one cause alone can
 * start or end a hunt, so moving an object may let a test pass for another reason.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

// The touch roles are process-wide, so the walk's tests take turns.
[Collection(WalkWorld.Collection)]
public class GhostTests
{
    private static Node_Laberinto Node(string name, float x, float z)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 1, z);
        return o.AddComponent<Node_Laberinto>();
    }

    /// <summary>Two waypoints 3 apart that only lead to each other, a respawn point, the ghost at the first.</summary>
    private static RoviziGhost Ghost(Vector3 walkerAt, Action<RoviziGhost>? author = null)
    {
        var a = Node("a", 0, 0);
        var b = Node("b", 3, 0);
        a.right = b;
        b.left = a;
        var respawn = new SceneObject("respawn");
        respawn.Transform.Position = new Vector3(-20, 0.8f, -20);
        respawn.Transform.Rotation = Mathf.Euler(0, 180, 0);
        WalkWorld.AddWalker(walkerAt);
        var g = new SceneObject("ghost");
        g.AddComponent<SphereCollider>(c =>
        {
            c.radius = 0.5f;
            c.isTrigger = true;
        });
        // The author callback runs after the defaults, so a test can override any of them, such as
        // the speeds, or hook events before the ghost is returned.
        return g.AddComponent<RoviziGhost>(r =>
        {
            r.current_node = a;
            r.respawn_point = respawn.Transform;
            r.speed_velocity = 2f;
            r.speed_chase = 2f;
            author?.Invoke(r);
        });
    }

    /// <summary>
    /// Counts only crossings of the midpoint x 1.5 on the way out. From x 0 the first comes after
    /// 1.5 units and the second after 1.5 + 6 = 7.5 units, which is 3.75 seconds at speed 2, so two
    /// of them prove a full round trip.
    /// </summary>
    [Fact]
    public void A_ghost_whose_waypoints_lead_only_to_each_other_shuttles_between_them()
    {
        using var w = new WalkWorld(build: _ => Ghost(new Vector3(50, 0.8f, 50)));
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        w.Step();
        Assert.Equal("a", ghost.first_node!.Name);
        var xs = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            w.Step();
            xs.Add(ghost.Transform.Position.X);
            Assert.Equal(0f, ghost.Transform.Position.Z);
        }
        Assert.InRange(xs.Max(), 2.9f, 3f);
        Assert.InRange(xs.Min(), 0f, 0.1f);
        // Out and back more than once in 200 frames of 2 units a second.
        Assert.True(xs.Zip(xs.Skip(1)).Count(p => p.First < 1.5f && p.Second >= 1.5f) >= 2);
    }

    [Fact]
    public void A_hunt_goes_for_the_walker_at_its_own_height_and_ends_when_the_walker_gets_away()
    {
        using var w = new WalkWorld(build: _ => Ghost(new Vector3(0, 0.8f, 4)));
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        w.Step();
        ghost.SetChase(true);
        // Half a second at 2 units a second takes the ghost from z 0 to about z 1. Its height
        // stays at the waypoints' 1 although the walker stands at 0.8, so the hunt closes in on
        // the ground plane only.
        w.Seconds(0.5f);
        Assert.True(ghost.chase_player);
        Assert.InRange(ghost.Transform.Position.Z, 0.8f, 1.2f);
        Assert.Equal(1f, ghost.Transform.Position.Y);

        // The walker slips away faster than the ghost flies: past 5 units the hunt stops.
        w.Walker.Transform.Position = new Vector3(0, 0.8f, 7);
        w.Step();
        Assert.False(ghost.chase_player);
    }

    /// <summary>
    /// The walker starts 2.5 units away, within hunting range, so the ghost reaches it well before
    /// the limit of 120 given to RunUntil.
    /// </summary>
    [Fact]
    public void A_catch_runs_the_hook_and_sends_the_walker_to_the_respawn_point_and_the_ghost_home()
    {
        var caught = 0;
        using var w = new WalkWorld(build: _ => Ghost(new Vector3(0, 0.8f, 2.5f), g => g.onCatch.AddListener(() => caught++)));
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        w.Step();
        ghost.SetChase(true);
        Assert.True(w.Host.RunUntil(() => caught > 0, 120));

        Assert.Equal(new Vector3(-20, 0.8f, -20), w.Walker.Transform.Position);
        // A small distance is allowed here because the ghost may already have drifted a little
        // from its first waypoint by the time the run stops.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), ghost.Transform.Position) < 0.1f, $"ghost at {ghost.Transform.Position}");
        // Home again it drifts on from its first waypoint: the catch ended the hunt.
        Assert.Contains(ghost.current_node, new[] { ghost.first_node, ghost.first_node!.right });
        Assert.False(ghost.chase_player);
        Assert.Equal(["fx 2", "fx 24"], w.EffectsPlayed());
        // The respawn point turned the walker; the look puts back the yaw the player had.
        w.Step();
        Assert.Equal(w.Look.currentX, Mathf.WrapAngle(w.Walker.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void Area_zones_turn_the_hunt_on_and_off_for_the_walker_only()
    {
        using var w = new WalkWorld(build: _ =>
        {
            // With a chase range of 50, the walker's later stop at z 30 is still in range, so only
            // the zone's exit event can end the hunt.
            var g = Ghost(new Vector3(0, 0.8f, 10), r => r.distance_range_chase = 50);
            var zone = new SceneObject("watched") { Tag = "Untagged" };
            zone.Transform.Position = new Vector3(0, 0.8f, 14);
            zone.AddComponent<BoxCollider>(b =>
            {
                b.size = new Vector3(4, 2, 2);
                b.isTrigger = true;
            });
            var area = zone.AddComponent<Rovizi_AreaZone>();
            area.onCall.Add(g, static r => r.SetChase(true));
            area.onCallOut.Add(g, static r => r.SetChase(false));
            // The crate lies inside the zone from the start, while the walker waits at z 10, short
            // of the zone's near side at z 13. If the zone answered to any collider, the hunt
            // would already be on at the first check.
            var crate = new SceneObject("crate");
            crate.Transform.Position = new Vector3(0, 0.8f, 14);
            crate.AddComponent<SphereCollider>(c => c.radius = 0.2f);
        });
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        w.Step(2);
        Assert.False(ghost.chase_player);
        w.Walker.Transform.Position = new Vector3(0, 0.8f, 14);
        w.Step(2);
        Assert.True(ghost.chase_player);
        w.Walker.Transform.Position = new Vector3(0, 0.8f, 30);
        w.Step(2);
        Assert.False(ghost.chase_player);
    }

    [Theory]
    [InlineData(0f, 4f, false)]   // chapter 2's ghost only hunts when a watched area says so
    [InlineData(5f, 4f, true)]    // the night's ghost wakes by itself for a walker that close
    [InlineData(5f, 7f, false)]   // but not for one further off
    public void A_drifting_ghost_wakes_by_itself_only_within_its_sense_range(float sense, float walkerZ, bool hunts)
    {
        using var w = new WalkWorld(build: _ => Ghost(new Vector3(0, 0.8f, walkerZ), g => g.sense_range = sense));
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        w.Step(3);
        Assert.Equal(hunts, ghost.chase_player);
    }

    [Fact]
    public void A_ghost_authored_awake_hunts_from_the_first_frame_and_a_catch_ends_the_hunt_even_near_the_start()
    {
        var caught = 0;
        using var w = new WalkWorld(build: _ => Ghost(new Vector3(0, 0.8f, 4), g =>
        {
            g.chase_player = true;
            g.distance_range_chase = 50f;
            g.onCatch.AddListener(() => caught++);
        }));
        var ghost = Objects.FindObjectOfType<RoviziGhost>()!;
        var respawn = ghost.respawn_point!;
        // The respawn point is within the hunt's range: only the catch itself can end the hunt.
        respawn.Position = new Vector3(0, 0.8f, 8);
        w.Step();
        Assert.True(ghost.chase_player);
        Assert.True(ghost.Transform.Position.Z > 0f);
        Assert.True(w.Host.RunUntil(() => caught > 0, 200));
        Assert.False(ghost.chase_player);
        w.Seconds(1f);
        Assert.False(ghost.chase_player);
        // Both waypoints lie on z 0, so a drifting ghost keeps z at exactly 0. A hunt still
        // running would have pulled it towards the walker at z 8 during this second.
        Assert.Equal(0f, ghost.Transform.Position.Z);
    }
}
