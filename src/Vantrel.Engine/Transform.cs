/*
 * Stores position, rotation and scale relative to the parent, and derives the world values by
 * walking up the parent chain on each read. Nothing is cached, so a change to an ancestor shows at
 * once in its descendants, and the cost grows with depth. World setters convert back to local
 * values through the parent's inverse. The parent field and the children list are two sides of one
 * link: SetParent changes both together with the world's root list, while TemplateCopier writes
 * them directly when it builds a copy.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Rotation is a quaternion;
/// the 2-D helpers read and write the z angle and the x/y plane.
/// </summary>
public class Transform : Component
{
    [NonSerialized] internal Transform? parent;
    [NonSerialized] internal readonly List<Transform> children = [];

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing here stops repeated concatenation, as in Rotate, from drifting away from
        // unit length.
        set => localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>
    /// With row vectors the leftmost matrix acts first: scale, rotate, translate. Scale 2, 90
    /// degrees about z and position (5,0,0) take the point (1,0,0) to (2,0,0), then (0,2,0), then
    /// (5,2,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world; row-vector convention (point * matrix).</summary>
    public Matrix4x4 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.WorldMatrix);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, parent.Rotation));
        // Concatenate applies its first argument first, so the getter is local then parent; the
        // setter undoes the parent last to recover the local part.
        set => LocalRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    /// <summary>World scale, ignoring any shear a rotated non-uniform parent would add.</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 LocalEulerAngles
    {
        get => Mathf.ToEuler(localRotation);
        set => LocalRotation = Mathf.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Mathf.ToEuler(Rotation);
        set => Rotation = Mathf.Euler(value);
    }

    /// <summary>The world position on the 2-D plane; setting it keeps z.</summary>
    public Vector2 Position2D
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        set { var z = Position.Z; Position = new Vector3(value, z); }
    }

    public Vector2 LocalPosition2D
    {
        get => new(localPosition.X, localPosition.Y);
        set => localPosition = new Vector3(value, localPosition.Z);
    }

    /// <summary>The world z angle in degrees, the rotation of a 2-D object.</summary>
    public float Angle
    {
        get => EulerAngles.Z;
        // Replaces the whole world rotation, so any tilt about x or y is lost.
        set => Rotation = Mathf.RotationZ(value);
    }

    public float LocalAngle
    {
        get => LocalEulerAngles.Z;
        set => LocalRotation = Mathf.RotationZ(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The object's forward axis; +z, as the 3-D scenes are authored.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// A zero scale on any axis up the chain makes the matrix non-invertible; the result is then
    /// only the offset from this position, without rotation or scale undone.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world - Position;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// The delta is turned by the rotation but not scaled, so its length is in world units in both
    /// modes.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(Mathf.Euler(eulerDegrees), localRotation);

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
            return;
        dir = Vector3.Normalize(dir);
        var u = up ?? Vector3.UnitY;
        // With up parallel to dir the cross product below would be zero and could not be
        // normalized. For a target straight above, dir is (0,1,0), the dot is 1, and +z takes over
        // as up.
        if (MathF.Abs(Vector3.Dot(dir, u)) > 0.9999f)
            u = Vector3.UnitZ;
        // Rotation that maps +z to dir, +y towards up.
        var right = Vector3.Normalize(Vector3.Cross(u, dir));
        var newUp = Vector3.Cross(dir, right);
        // The rows are the images of the x, y and z axes, matching the row-vector convention, so
        // +z lands on dir.
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, newUp.X, newUp.Y, newUp.Z, 0, dir.X, dir.Y, dir.Z, 0, 0, 0, 0, 1);
        Rotation = Quaternion.CreateFromRotationMatrix(m);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        // Runs before anything is changed, so a throw leaves the hierarchy intact. A cycle would
        // make the recursive world getters never end.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        var wasActive = SceneObject.ActiveInHierarchy;
        // The world values depend on the current parent, so they must be read before the link
        // changes.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var world = SceneObject.World;
        if (parent is null)
            world?.RemoveRoot(SceneObject);
        else
            parent.children.Remove(this);
        parent = newParent;
        if (parent is null)
            world?.AddRoot(SceneObject);
        else
            parent.children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of world scale 2 gives local scale 3.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        SceneObject.OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world scale is kept as the local one
    /// instead of becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list is null)
            return;
        list.Remove(this);
        // The clamp uses the count after removal: with three siblings, int.MaxValue becomes 2, the
        // last place.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first child with this name, searching the direct children only; a '/' path descends.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first match wins with no backtracking: if two children share a name and only the
            // second holds the next part, the result is null.
            foreach (var c in t.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// CopyPlan stops before Transform's own fields, so copies get these values only here; a new
    /// local field must be added by hand.
    /// </summary>
    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
    }
}
