using Vantrel.Engine.UI;

namespace Vantrel.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.
/// Created in the running world (the current scene), or as a template that is never run and is copied with
/// <see cref="World.Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = [];
    private bool activeSelf = true;

    public string Name { get; set; }

    /// <summary>"Untagged" unless set; the game marks its player with "Player".</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>The running world, or null for a template.</summary>
    public World? World { get; internal set; }

    /// <summary>A template is authored content: it is never awoken or updated, only copied.</summary>
    public bool IsTemplate => World is null;

    /// <summary>True from the end of the frame in which the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool destroyPending;

    /// <summary>The template this object was spawned from, when it goes back to that template's pool on destruction.</summary>
    internal SceneObject? poolTemplate;

    /// <summary>Counts the lives of a pooled object, so a delayed destroy meant for one life never ends the next.</summary>
    internal int spawnGeneration;

    /// <summary>Position in the world's root list, or -1 when the object has a parent.</summary>
    internal int rootIndex = -1;

    /// <summary>Kept across scene loads (only meaningful for a root object).</summary>
    public bool KeepAlive { get; internal set; }

    /// <summary>Creates an object in the current world's scene (a template when no world is running).</summary>
    public SceneObject(string name = "Object", Transform? parent = null, bool ui = false)
        : this(name, parent, ui, World.CurrentOrNull)
    {
    }

    private SceneObject(string name, Transform? parent, bool ui, World? world)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.owner = this;
        components.Add(Transform);
        if (parent is not null)
            world = parent.SceneObject.World;
        World = world;
        if (parent is not null)
        {
            Transform.parent = parent;
            parent.children.Add(Transform);
        }
        else
        {
            world?.AddRoot(this);
        }
    }

    /// <summary>Creates an object that lives outside any world: authored content to be copied.</summary>
    public static SceneObject CreateTemplate(string name, Transform? parent = null, bool ui = false) =>
        new(name, parent, ui, null);

    internal static SceneObject CreateDetached(string name, bool ui) => new(name, null, ui, null);

    internal void ReplaceTransform(Transform t)
    {
        components[0] = t;
        t.owner = this;
        Transform = t;
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.parent)
                if (!t.SceneObject.activeSelf)
                    return false;
            return true;
        }
    }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(c => c.SceneObject);

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveChanged(was);
    }

    internal void OnHierarchyActiveChanged(bool wasActiveInHierarchy)
    {
        if (World is null || IsDestroyed)
            return;
        if (ActiveInHierarchy != wasActiveInHierarchy)
            World.RefreshSubtree(this);
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type) =>
        AttachComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}.")));

    /// <summary>Adds a component and sets its fields before it wakes: Awake sees the authored values.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        c.owner = this;
        configure(c);
        return (T)AttachComponent(c);
    }

    private Component AttachComponent(Component c)
    {
        if (c is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        c.owner = this;
        components.Add(c);
        if (c is Behaviour b)
            World?.Refresh(b);
        return c;
    }

    public IReadOnlyList<Component> Components => components;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                list.Add(t);
        return list;
    }

    /// <summary>This object's component first, then its children's, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.children)
        {
            if (!includeInactive && !child.SceneObject.activeSelf)
                continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !o.activeSelf)
                return;
            foreach (var c in o.components)
                if (c is T t && !c.destroyed)
                    list.Add(t);
            foreach (var child in o.Transform.children)
                Collect(child.SceneObject, list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>This object and all below it, depth first, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in Transform.children.ToArray())
            foreach (var d in c.SceneObject.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => Name;
}
