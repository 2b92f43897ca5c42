using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel;

/// <summary>
/// For looking at a scene the guards would send back (a story scene opened straight from the command line):
/// it waits for start-up to make the game manager in scene 0 and then opens the chosen scene in its place,
/// once, as if the game had gone there. It lives on an object kept across scene loads and removes itself.
/// </summary>
public sealed class OpenAfterStartUp : Behaviour
{
    public int scene;

    protected override void Update()
    {
        var world = World!;
        if (Game_Manager.instance is null || world.ActiveSceneIndex != 0 || world.IsSceneLoadPending)
            return;
        world.LoadScene(scene);
        world.Destroy(SceneObject);
    }

    /// <summary>Puts the helper into a world that has not loaded its first scene yet.</summary>
    public static void Add(World world, int scene)
    {
        world.MakeCurrent();
        var o = new SceneObject("OpenAfterStartUp");
        o.AddComponent<OpenAfterStartUp>(h => h.scene = scene);
        world.KeepAlive(o);
    }
}
