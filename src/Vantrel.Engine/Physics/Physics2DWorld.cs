using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The world's 2-D physics. Each fixed step, after every FixedUpdate: bodies make their moves (solid
/// colliders stop and slide bodies that have solid colliders), then a uniform-grid broad phase finds the
/// overlapping pairs and trigger notices go to both objects. A pair is reported when at least one of its
/// colliders is a trigger and the layer matrix lets their layers meet; rigid bodies are not needed for
/// that. Two colliders of the same object never pair. Queries read the objects as they stand at the call.
/// </summary>
public sealed class Physics2DWorld
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    private const int MaxSubsteps = 1024;
    private const int ResolvePasses = 4;

    private readonly World world;
    private readonly List<Collider2D> colliders = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly LayerMatrix layers = new();
    private readonly UniformGrid2D grid = new();
    private readonly List<Collider2D> active = [];
    private readonly List<(int A, int B)> candidates = [];
    private readonly List<Collider2D> solids = [];
    private readonly List<Collider2D> movers = [];
    private readonly List<Collider2D> walls = [];
    private readonly ContactTracker<Collider2D> contacts;
    private int nextContactId;

    /// <summary>Counts physics steps; bodies compare it to know whether they carry a solid collider in this one.</summary>
    internal int StepId { get; private set; }

    internal Physics2DWorld(World world)
    {
        this.world = world;
        contacts = new ContactTracker<Collider2D>(
            static (b, c) => b.OnTriggerEnter2D(c),
            static (b, c) => b.OnTriggerStay2D(c),
            static (b, c) => b.OnTriggerExit2D(c));
    }

    internal World World => world;

    /// <summary>Whether the overlap queries find triggers as well as solid colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The broad phase's cell size in world units; 0 (the default) picks twice the mean collider size each step.</summary>
    public float CellSize { get; set; }

    /// <summary>Colliders that are enabled on active objects.</summary>
    public int ColliderCount => colliders.Count;

    public int BodyCount => bodies.Count;

    /// <summary>Pairs that touched at the last step.</summary>
    public int ContactCount => contacts.Count;

    // ---- Registration ----------------------------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        if (!SlotList.Add(colliders, c))
            return;
        c.contactId = ++nextContactId;
    }

    internal void Unregister(Collider2D c)
    {
        if (!SlotList.Remove(colliders, c))
            return;
        // The pair's exit is sent at the next step, when the pair is not found again.
        c.contactId = 0;
    }

    internal void Register(Rigidbody2D b) => SlotList.Add(bodies, b);

    internal void Unregister(Rigidbody2D b) => SlotList.Remove(bodies, b);

    // ---- Layers ----------------------------------------------------------------------------------------

    /// <summary>Stops (or, with false, restores) contacts between two layers, both ways.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => layers.Set(layer1, layer2, !ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        _ = layers.GetMask(layer1);
        _ = layers.GetMask(layer2);
        return !layers.Collides(layer1, layer2);
    }

    /// <summary>The layers that <paramref name="layer"/> meets, one bit per layer.</summary>
    public int GetLayerCollisionMask(int layer) => layers.GetMask(layer);

    public void SetLayerCollisionMask(int layer, int mask) => layers.SetMask(layer, mask);

    // ---- The step --------------------------------------------------------------------------------------

    internal void Step(float dt)
    {
        contacts.BeginStep();

        // Solid colliders as they stand before the moves: what bodies slide along. Only bodies that carry one
        // need the sweep; the many trigger-only bodies (bullets) just move.
        StepId++;
        solids.Clear();
        foreach (var c in colliders)
        {
            if (!c.isTrigger && c.owner is { } o)
            {
                c.UpdateShape();
                solids.Add(c);
                foreach (var comp in o.components)
                    if (comp is Rigidbody2D rb)
                        rb.sweepStep = StepId;
            }
        }
        // A snapshot by index: bodies cannot be added or removed here (no hooks run during the moves).
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Advance(dt, this);

        active.Clear();
        grid.Clear();
        foreach (var c in colliders)
        {
            if (!c.started || c.owner is null)
                continue;
            var s = c.UpdateShape();
            active.Add(c);
            ref var item = ref grid.Add();
            item.Min = s.Min;
            item.Max = s.Max;
            item.Layer = c.owner.Layer;
            item.Trigger = c.isTrigger;
        }
        candidates.Clear();
        grid.FindPairs(CellSize > 0 ? CellSize : grid.SuggestCellSize(), layers, candidates);
        foreach (var (ia, ib) in candidates)
        {
            var a = active[ia];
            var b = active[ib];
            if (a.owner == b.owner)
                continue;
            if (Geometry2D.Overlaps(a.shape, b.shape))
                contacts.Touch(a, b);
        }
        contacts.Dispatch(world);
    }

    internal bool IsTouching(Collider2D a, Collider2D b) => contacts.IsTouching(a, b);

    /// <summary>
    /// Where a body moving from <paramref name="from"/> to <paramref name="to"/> ends: its solid colliders are
    /// moved in sub-steps no longer than half their smallest size and pushed out of every solid collider
    /// they overlap, which stops them at a wall and keeps the part of the move along it. Walls that move or
    /// grow into a body push it out at its next move. A move longer than 1024 sub-steps may still tunnel.
    /// </summary>
    internal Vector2 Sweep(Rigidbody2D body, Vector2 from, Vector2 to)
    {
        var o = body.owner;
        if (o is null || solids.Count == 0)
            return to;
        movers.Clear();
        var inner = float.MaxValue;
        var moverMin = new Vector2(float.MaxValue);
        var moverMax = new Vector2(float.MinValue);
        foreach (var comp in o.components)
        {
            if (comp is Collider2D c && !c.isTrigger && c.slot >= 0)
            {
                var s = c.UpdateShape();
                movers.Add(c);
                inner = MathF.Min(inner, s.InnerExtent);
                moverMin = Vector2.Min(moverMin, s.Min);
                moverMax = Vector2.Max(moverMax, s.Max);
            }
        }
        if (movers.Count == 0)
            return to;

        var delta = to - from;
        // Anything the movers could reach on the way (and a margin for the push-out).
        var sweptMin = Vector2.Min(moverMin, moverMin + delta) - new Vector2(inner);
        var sweptMax = Vector2.Max(moverMax, moverMax + delta) + new Vector2(inner);
        walls.Clear();
        foreach (var w in solids)
        {
            // The body's own colliders, and those of objects it carries, move with it.
            if (w.owner is null || w.slot < 0 || IsWithin(w.owner.Transform, o.Transform))
                continue;
            var ws = w.shape;
            if (ws.Min.X >= sweptMax.X || ws.Max.X <= sweptMin.X || ws.Min.Y >= sweptMax.Y || ws.Max.Y <= sweptMin.Y)
                continue;
            var meets = false;
            foreach (var m in movers)
                meets |= layers.Collides(m.owner!.Layer, w.owner.Layer);
            if (meets)
                walls.Add(w);
        }
        if (walls.Count == 0)
        {
            ShiftMovers(delta);
            return to;
        }

        var step = MathF.Max(inner * 0.5f, 1e-4f);
        var n = (int)Math.Clamp(MathF.Ceiling(delta.Length() / step), 1, MaxSubsteps);
        var part = delta / n;
        var offset = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            offset += part;
            for (var pass = 0; pass < ResolvePasses; pass++)
            {
                var pushed = false;
                foreach (var m in movers)
                {
                    foreach (var w in walls)
                    {
                        if (!layers.Collides(m.owner!.Layer, w.owner!.Layer))
                            continue;
                        var ms = m.shape.Translated(offset);
                        if (Geometry2D.BoundsOverlap(ms, w.shape) && Geometry2D.Penetration(ms, w.shape, out var normal, out var depth) && depth > 1e-6f)
                        {
                            offset += normal * depth;
                            pushed = true;
                        }
                    }
                }
                if (!pushed)
                    break;
            }
        }
        ShiftMovers(offset);
        return from + offset;
    }

    private static bool IsWithin(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.parent)
            if (x == root)
                return true;
        return false;
    }

    // Keeps the moved body's solid shapes current for the bodies that move after it in this step.
    private void ShiftMovers(Vector2 d)
    {
        foreach (var m in movers)
            m.shape = m.shape.Translated(d);
    }

    // ---- Queries ---------------------------------------------------------------------------------------

    /// <summary>The first collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        foreach (var c in colliders)
            if (Wanted(c, layerMask) && Geometry2D.Contains(c.UpdateShape(), point))
                return c;
        return null;
    }

    /// <summary>Clears <paramref name="results"/> and fills it with every collider containing the point; returns the count.</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var c in colliders)
            if (Wanted(c, layerMask) && Geometry2D.Contains(c.UpdateShape(), point))
                results.Add(c);
        return results.Count;
    }

    /// <summary>The first collider overlapping the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        First(Shape2D.Circle(point, radius), layerMask);

    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        All(Shape2D.Circle(point, radius), results, layerMask);

    /// <summary>The first collider overlapping the box of <paramref name="size"/> turned by <paramref name="angle"/> degrees, or null.</summary>
    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle = 0f, int layerMask = AllLayers) =>
        First(Shape2D.Box(point, size, angle), layerMask);

    public int OverlapBox(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = AllLayers) =>
        All(Shape2D.Box(point, size, angle), results, layerMask);

    private Collider2D? First(in Shape2D query, int layerMask)
    {
        foreach (var c in colliders)
            if (Wanted(c, layerMask) && Geometry2D.Overlaps(c.UpdateShape(), query))
                return c;
        return null;
    }

    private int All(in Shape2D query, List<Collider2D> results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var c in colliders)
            if (Wanted(c, layerMask) && Geometry2D.Overlaps(c.UpdateShape(), query))
                results.Add(c);
        return results.Count;
    }

    private bool Wanted(Collider2D c, int layerMask) =>
        c.owner is not null && (QueriesHitTriggers || !c.isTrigger) && LayerMatrix.InMask(c.owner.Layer, layerMask);
}
