using Vantrel.Engine;

namespace Vantrel.Game.Core;

/// <summary>
/// Sends the game to the start scene when, on its first frame (once every object of the scene exists), there
/// is no game manager.
/// </summary>
public sealed class CheckGameManager : Behaviour
{
    protected override void Start()
    {
        if (Game_Manager.instance is null)
            Scenes.Load(0);
    }
}
