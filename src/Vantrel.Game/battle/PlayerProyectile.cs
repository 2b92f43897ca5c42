using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Game.Battle;

/// <summary>
/// A flower shot of the battle player. Shots are pooled by their <see cref="controller"/>: switching a shot
/// off puts it back in the pool, and every way a flight ends (the 4-second timer, a hit) switches it off.
/// The shot does not look at what it touches; whatever it hits calls <see cref="ShowParticle"/> and switches
/// it off.
/// </summary>
public sealed class PlayerProyectile : Behaviour
{
    /// <summary>Who fired a shot; authored, read by nothing.</summary>
    public enum Parent
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>Seconds a shot flies before it returns to the pool by itself.</summary>
    public const float FlightLimit = 4f;

    public Vector2 direction;
    public bool start_move;

    /// <summary>World units per second; authored on the shot template.</summary>
    public float speed = 1f;

    public Parent parent = Parent.Player;

    /// <summary>The hit effect: an object carrying a particle system.</summary>
    public SceneObject? particle_on_destroy;

    /// <summary>The player whose pool the shot returns to.</summary>
    public PlayerController? controller;

    /// <summary>Seconds spent flying. Cleared only when the timer ends a flight, so a shot stopped early keeps its count.</summary>
    public float timer;

    protected override void OnEnable()
    {
        start_move = false;
        direction = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        if (controller is { } c && c.IsAlive)
            c.ReturnToPool(this);
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= FlightLimit)
        {
            timer = 0f;
            SceneObject.SetActive(false);
        }
    }

    protected override void FixedUpdate()
    {
        if (!start_move)
            return;
        var t = Transform;
        var d = direction * (Time.FixedDeltaTime * speed);
        var p = t.Position;
        t.Position = new Vector3(p.X + d.X, p.Y + d.Y, p.Z);
    }

    /// <summary>Flies along <paramref name="dir"/> normalised (a direction shorter than 1e-5 stays still).</summary>
    public void StartMove(Vector2 dir)
    {
        var len = dir.Length();
        direction = len > 1e-5f ? dir / len : Vector2.Zero;
        start_move = true;
    }

    public void StartMove(Vector2 dir, float speed)
    {
        Debug.Log("DIR IS " + Format(dir));
        StartMove(dir);
        this.speed = speed;
    }

    /// <summary>Plays the hit effect where the shot is; all shots of a player share it, so it jumps to each hit.</summary>
    public void ShowParticle()
    {
        if (particle_on_destroy is not { IsDestroyed: false } fx || fx.GetComponent<ParticleSystem>() is not { } ps)
            return;
        fx.SetActive(true);
        fx.Transform.SetParent(null);
        fx.Transform.Position = Transform.Position;
        ps.Play();
    }

    private static string Format(Vector2 v) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00})");
}
