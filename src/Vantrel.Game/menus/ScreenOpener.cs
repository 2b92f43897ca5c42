using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>What a menu button names to open one screen: the navigator and the screen's template.</summary>
public sealed class ScreenOpener : Behaviour
{
    public MenuNavigator? navigator;
    public SceneObject? screen;

    public void Open()
    {
        if (navigator is not null && screen is not null)
            navigator.Open(screen);
    }
}
