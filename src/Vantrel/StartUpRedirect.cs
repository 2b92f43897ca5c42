using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// The --then-scene option: the start scene runs as always (manager, save file, language), and as soon as
/// start-up moves on to its next scene this loads the chosen one instead. A scene opened directly with
/// --scene meets its guard and goes to scene 0; this is the way to reach it with everything in place.
/// </summary>
internal sealed class StartUpRedirect : Behaviour
{
    public int scene;

    public static void Install(SceneRegistry scenes, int target) =>
        scenes.Register(0, scenes.NameOf(0), world =>
        {
            Content.Scenes.StartScene.Build(world);
            var o = new SceneObject("StartUpRedirect");
            o.AddComponent<StartUpRedirect>(r => r.scene = target);
            world.KeepAlive(o);
        });

    protected override void Update()
    {
        var w = World!;
        if (w.ActiveSceneIndex == 0 || w.IsSceneLoadPending)
            return;
        w.LoadScene(scene);
        w.Destroy(SceneObject);
    }
}
