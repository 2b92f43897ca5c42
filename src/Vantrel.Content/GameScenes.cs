using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>The build: every scene of the game by its build index.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var r = new SceneRegistry();
        r.Register(0, "start", Scenes.StartScene.Build);
        return r;
    }
}
