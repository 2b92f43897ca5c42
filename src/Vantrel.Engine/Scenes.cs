namespace Vantrel.Engine;

/// <summary>Scene loading for component code, on the running world.</summary>
public static class Scenes
{
    /// <summary>Replaces the scene after the current frame.</summary>
    public static void Load(int buildIndex) => World.Current.LoadScene(buildIndex);

    public static int ActiveIndex => World.Current.ActiveSceneIndex;

    public static void KeepAlive(SceneObject o) => World.Current.KeepAlive(o);
}
