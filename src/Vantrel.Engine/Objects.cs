using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Creating, destroying and finding objects in the running world, for component code.</summary>
public static class Objects
{
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) => World.Current.Instantiate(template, parent);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(template, position, rotation, parent);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component => World.Current.Instantiate(template, parent);

    /// <summary>A copy at the root that reuses a destroyed one of the same template (see <see cref="World.Spawn"/>).</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation) => World.Current.Spawn(template, position, rotation);

    public static void Destroy(object? target) => World.Current.Destroy(target);

    public static void Destroy(object? target, float delaySeconds) => World.Current.Destroy(target, delaySeconds);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    public static void DontDestroyOnLoad(SceneObject o) => World.Current.KeepAlive(o);

    /// <summary>True for a live component or object: neither null nor destroyed.</summary>
    public static bool Alive(this Component? c) => c is not null && c.IsAlive;

    public static bool Alive(this SceneObject? o) => o is not null && !o.IsDestroyed;
}
