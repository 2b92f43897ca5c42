using Vantrel.Engine;

namespace Vantrel.Game.Core;

/// <summary>Sends the game to the start scene when it is created without a game manager.</summary>
public sealed class CheckInit : Behaviour
{
    protected override void Awake()
    {
        if (Game_Manager.instance is null)
            Scenes.Load(0);
    }
}
