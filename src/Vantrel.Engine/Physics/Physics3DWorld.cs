using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The world's 3-D physics. Each fixed step, after every FixedUpdate: bodies make their moves, then a
/// sort-and-sweep along x finds the overlapping pairs and trigger notices (enter, stay, exit) go to both
/// objects. A pair is reported when at least one of its colliders is a trigger and the layer matrix lets
/// their layers meet; rigid bodies are not needed for that. Two colliders of the same object never pair.
/// Ray casts and overlap queries read the objects as they stand at the call.
/// </summary>
public sealed class Physics3DWorld
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    private readonly World world;
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly LayerMatrix layers = new();
    private readonly List<Collider> active = [];
    private readonly ContactTracker<Collider> contacts;
    private float[] keys = new float[64];
    private int[] order = new int[64];
    private int nextContactId;

    internal Physics3DWorld(World world)
    {
        this.world = world;
        contacts = new ContactTracker<Collider>(
            static (b, c) => b.OnTriggerEnter(c),
            static (b, c) => b.OnTriggerStay(c),
            static (b, c) => b.OnTriggerExit(c));
    }

    internal World World => world;

    public int ColliderCount => colliders.Count;

    /// <summary>Pairs that touched at the last step.</summary>
    public int ContactCount => contacts.Count;

    // ---- Registration ----------------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (!SlotList.Add(colliders, c))
            return;
        c.contactId = ++nextContactId;
    }

    internal void Unregister(Collider c)
    {
        if (!SlotList.Remove(colliders, c))
            return;
        // The pair's exit is sent at the next step, when the pair is not found again.
        c.contactId = 0;
    }

    internal void Register(Rigidbody b) => SlotList.Add(bodies, b);

    internal void Unregister(Rigidbody b) => SlotList.Remove(bodies, b);

    // ---- Layers ----------------------------------------------------------------------------------------

    /// <summary>Stops (or, with false, restores) contacts and character-mover blocking between two layers.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => layers.Set(layer1, layer2, !ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        _ = layers.GetMask(layer1);
        _ = layers.GetMask(layer2);
        return !layers.Collides(layer1, layer2);
    }

    // ---- The step --------------------------------------------------------------------------------------

    internal void Step(float dt)
    {
        contacts.BeginStep();
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Advance(dt);

        active.Clear();
        foreach (var c in colliders)
        {
            if (!c.started || c.owner is null)
                continue;
            c.UpdateShape();
            active.Add(c);
        }
        var n = active.Count;
        if (keys.Length < n)
        {
            keys = new float[Math.Max(n, keys.Length * 2)];
            order = new int[keys.Length];
        }
        for (var i = 0; i < n; i++)
        {
            keys[i] = active[i].shape.Min.X;
            order[i] = i;
        }
        keys.AsSpan(0, n).Sort(order.AsSpan(0, n));
        for (var i = 0; i < n; i++)
        {
            var a = active[order[i]];
            var maxX = a.shape.Max.X;
            for (var j = i + 1; j < n; j++)
            {
                if (keys[j] >= maxX)
                    break;
                var b = active[order[j]];
                if (!a.isTrigger && !b.isTrigger)
                    continue;
                if (a.owner == b.owner || !layers.Collides(a.owner!.Layer, b.owner!.Layer))
                    continue;
                if (Geometry3D.Overlaps(a.shape, b.shape))
                    contacts.Touch(a, b);
            }
        }
        contacts.Dispatch(world);
    }

    internal bool IsTouching(Collider a, Collider b) => contacts.IsTouching(a, b);

    // ---- Queries ---------------------------------------------------------------------------------------

    /// <summary>
    /// The nearest collider the ray enters within <paramref name="maxDistance"/>. Triggers are passed through
    /// unless <paramref name="hitTriggers"/>; a collider that contains the origin is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!(maxDistance >= 0) || direction.LengthSquared() < 1e-12f || !float.IsFinite(direction.LengthSquared()))
            return false;
        var dir = Vector3.Normalize(direction);
        var found = false;
        var best = maxDistance;
        foreach (var c in colliders)
        {
            if (c.owner is null || (c.isTrigger && !hitTriggers) || !LayerMatrix.InMask(c.owner.Layer, layerMask))
                continue;
            if (!Geometry3D.Raycast(c.UpdateShape(), origin, dir, out var t, out var normal) || t > best)
                continue;
            if (found && t == best)
                continue;
            found = true;
            best = t;
            hit = new RaycastHit { point = origin + dir * t, normal = normal, distance = t, collider = c };
        }
        return found;
    }

    /// <summary>Whether the ray enters any collider within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        Raycast(origin, direction, maxDistance, out _, layerMask, hitTriggers);

    /// <summary>Clears <paramref name="results"/> and fills it with the colliders overlapping the sphere; returns the count.</summary>
    public int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var probe = Shape3D.Round(position, position, radius);
        foreach (var c in colliders)
        {
            if (c.owner is null || (c.isTrigger && !hitTriggers) || !LayerMatrix.InMask(c.owner.Layer, layerMask))
                continue;
            if (Geometry3D.Overlaps(c.UpdateShape(), probe))
                results.Add(c);
        }
        return results.Count;
    }

    public bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var probe = Shape3D.Round(position, position, radius);
        foreach (var c in colliders)
        {
            if (c.owner is null || (c.isTrigger && !hitTriggers) || !LayerMatrix.InMask(c.owner.Layer, layerMask))
                continue;
            if (Geometry3D.Overlaps(c.UpdateShape(), probe))
                return true;
        }
        return false;
    }

    /// <summary>The solid colliders (with fresh shapes) a mover could meet inside the box, leaving out its own object and those below it.</summary>
    internal void CollectSolids(Vector3 min, Vector3 max, CharacterMover self, List<Collider> into)
    {
        into.Clear();
        var selfTransform = self.Transform;
        var layer = self.SceneObject.Layer;
        foreach (var c in colliders)
        {
            if (c == self || c.isTrigger || c.owner is null || !layers.Collides(layer, c.owner.Layer))
                continue;
            if (Below(c.Transform, selfTransform))
                continue;
            var s = c.UpdateShape();
            if (s.Min.X < max.X && min.X < s.Max.X && s.Min.Y < max.Y && min.Y < s.Max.Y && s.Min.Z < max.Z && min.Z < s.Max.Z)
                into.Add(c);
        }
    }

    private static bool Below(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.Parent)
            if (x == root)
                return true;
        return false;
    }
}
