using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The ghost of the maze: a hum made of lost letters. It drifts from waypoint to waypoint, and when a watched
/// area tells it to hunt it goes straight for the walker until the walker gets away. Walls do not stop it. A
/// touch sends the walker back to the respawn point and the ghost to its first waypoint, done hunting. With a
/// <see cref="sense_range"/> it also wakes by itself when the walker comes that close (the night's ghost; 0, the
/// default, leaves waking to the watched areas). Authored with <see cref="chase_player"/> set, it starts awake.
/// </summary>
public sealed class RoviziGhost : Behaviour
{
    /// <summary>Close enough to a waypoint to pick the next one.</summary>
    public const float Arrival = 0.1f;

    public Node_Laberinto? current_node;
    public Node_Laberinto? first_node;
    public Transform? respawn_point;
    public EventHook onCatch = new();
    public float speed_velocity = 1f;
    public float speed_chase = 1f;
    public bool chase_player;
    public float distance_range_chase = 5f;
    public float sense_range;

    protected override void Start()
    {
        if (current_node is not null)
            Transform.Position = current_node.Transform.Position;
        first_node = current_node;
    }

    protected override void Update()
    {
        if (chase_player)
            Hunt();
        else
            Patrol();
    }

    public void SetChase(bool a) => chase_player = a;

    public void RestartEnemy()
    {
        current_node = first_node;
        if (current_node is not null)
            Transform.Position = current_node.Transform.Position;
    }

    /// <summary>Ground-plane distance (x and z), the plane the walker and the hunting ghost move in.</summary>
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private void Patrol()
    {
        if (sense_range > 0f && PlayerMovement.instance is { } walker && Flat(Transform.Position, walker.Transform.Position) <= sense_range)
        {
            chase_player = true;
            return;
        }
        if (current_node is null)
            return;
        var here = Transform.Position;
        var target = current_node.Transform.Position;
        if (Flat(here, target) <= Arrival)
        {
            current_node = current_node.GetNodeRandom();
            return;
        }
        Transform.Position = TeaChaser.MoveTowards(here, target, speed_velocity * Time.DeltaTime);
    }

    private void Hunt()
    {
        if (PlayerMovement.instance is not { } walker)
            return;
        var here = Transform.Position;
        var there = walker.Transform.Position;
        var step = TeaChaser.MoveTowards(here, there, speed_chase * Time.DeltaTime);
        Transform.Position = step with { Y = here.Y };
        if (Flat(Transform.Position, there) > distance_range_chase)
            chase_player = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WalkControls.PlayerTag))
            return;
        onCatch.Invoke();
        Audio_manager.instance?.Play(MazeSounds.Thud);
        Audio_manager.instance?.Play(MazeSounds.Wail);
        if (respawn_point is not null)
        {
            other.Transform.Position = respawn_point.Position;
            other.Transform.Rotation = respawn_point.Rotation;
        }
        // Back at its first waypoint it drifts until something wakes it again: a caught walker gets a head start.
        chase_player = false;
        RestartEnemy();
    }
}
