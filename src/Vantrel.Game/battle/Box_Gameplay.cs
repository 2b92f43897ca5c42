using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// The battle box, the arena frame the battle player moves in. Phases slide it to a marker, let it grow or
/// shrink for a moment and ease it back to the size it had when it was created. Its walls are solid colliders
/// on child objects, so they move and scale with it and keep the player inside.
/// </summary>
public sealed class Box_Gameplay : Behaviour
{
    private static readonly ConditionalWeakTable<World, Box_Gameplay> Live = [];

    /// <summary>The running world's battle box.</summary>
    public static Box_Gameplay? instance =>
        World.CurrentOrNull is { } w && Live.TryGetValue(w, out var b) && b.IsAlive ? b : null;

    /// <summary>Sliding speed in world units per second.</summary>
    public float speed_move = 10f;

    /// <summary>Largest x and y scale while growing or shrinking.</summary>
    public float max_increase = 1.5f;

    /// <summary>Smallest x and y scale while growing or shrinking.</summary>
    public float min_decrease = 0.5f;

    /// <summary>The normal size: the local scale when the box was created.</summary>
    public Vector3 init_size = Vector3.One;

    protected override void Awake()
    {
        Live.AddOrUpdate(World!, this);
        init_size = Transform.LocalScale;
    }

    protected override void OnDestroy()
    {
        if (World is { } w && Live.TryGetValue(w, out var b) && b == this)
            Live.Remove(w);
    }

    public void MoveToAPosition(Transform goal) => StartCoroutine(MoveBox(goal));

    public void IncreaseSize() => StartCoroutine(IncreaseSizeCoroutine());

    public void DecreaseSize() => StartCoroutine(DecreaseSizeCoroutine());

    public void CallScaleToNormal() => StartCoroutine(ScaleToNormal());

    // The resizing and sliding routines advance once per physics step, so each pass counts one step's time
    // whatever the frame rate.

    /// <summary>Slides towards the goal each physics step until within 0.1 of it (on x and y), then ends a frame later.</summary>
    public IEnumerator MoveBox(Transform goal)
    {
        while (true)
        {
            var here = Transform.Position;
            var there = goal.Position;
            var at = new Vector2(here.X, here.Y);
            var to = new Vector2(there.X, there.Y);
            if (Vector2.Distance(at, to) <= 0.1f)
                break;
            var next = Mathf.MoveTowards(at, to, speed_move * Time.FixedDeltaTime);
            Transform.Position = new Vector3(next, 0f);
            yield return WaitForFixedUpdate.Instance;
        }
        yield return null;
    }

    /// <summary>Grows about 0.15 on each axis over 0.15 s; x and y stay within the limits, z grows unclamped.</summary>
    public IEnumerator IncreaseSizeCoroutine() => Resize(+1f, 0.15f);

    /// <summary>Shrinks about 0.05 on each axis over 0.05 s; x and y stay within the limits, z shrinks unclamped.</summary>
    public IEnumerator DecreaseSizeCoroutine() => Resize(-1f, 0.05f);

    private IEnumerator Resize(float sign, float duration)
    {
        var t = 0f;
        while (true)
        {
            var dt = Time.FixedDeltaTime;
            var s = Transform.LocalScale;
            var lo = MathF.Min(min_decrease, max_increase);
            var hi = MathF.Max(min_decrease, max_increase);
            Transform.LocalScale = new Vector3(Math.Clamp(s.X + sign * dt, lo, hi), Math.Clamp(s.Y + sign * dt, lo, hi), s.Z + sign * dt);
            t += dt;
            yield return WaitForFixedUpdate.Instance;
            if (t >= duration)
                yield break;
        }
    }

    /// <summary>Eases back to <see cref="init_size"/>: each frame the fraction 2 x frame time of what is left.</summary>
    public IEnumerator ScaleToNormal()
    {
        while (Vector3.DistanceSquared(Transform.LocalScale, init_size) >= 9.9999994e-11f)
        {
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, init_size, Mathf.Clamp01(2f * Time.DeltaTime));
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
