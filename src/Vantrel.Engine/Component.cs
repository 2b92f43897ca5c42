namespace Vantrel.Engine;

/// <summary>A part of a scene object. Components are created with <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component
{
    [NonSerialized] internal SceneObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public World? World => owner?.World;

    /// <summary>False once the component or its object has been destroyed at the end of a frame.</summary>
    public bool IsAlive => owner is not null && !destroyed && !owner.IsDestroyed;

    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool destroyPending;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{(owner is null ? "(detached)" : owner.Name)} ({GetType().Name})";
}
