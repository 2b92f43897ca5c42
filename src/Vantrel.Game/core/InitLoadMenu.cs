using Vantrel.Engine;

namespace Vantrel.Game.Core;

/// <summary>Shows the phone layout of a menu on the phone it is built for; desktop builds keep the scene as authored.</summary>
public sealed class InitLoadMenu : Behaviour
{
    public SceneObject? android;
    public SceneObject? ios;

    protected override void Awake()
    {
        switch (Game_Manager.instance?.platform)
        {
            case plataforma.ios:
                ios?.SetActive(true);
                break;
            case plataforma.android:
                android?.SetActive(true);
                break;
        }
    }
}
