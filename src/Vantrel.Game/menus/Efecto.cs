using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>One screen filter of the filter canvas: its effect object and the bool flag that switches it on.</summary>
[Serializable]
public sealed class Efecto
{
    public SceneObject? obj;

    public int event_activator;
}
