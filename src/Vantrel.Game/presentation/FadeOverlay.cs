using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Presentation;

/// <summary>
/// A colour over the whole screen, in front of the scene and its menus, whose opacity an animation keys:
/// the transition overlays are made of it. The fade-in's clip runs it from opaque to clear; the fade-out's
/// from clear to opaque, with an event at its end that loads the next scene (<see cref="OutScreen.Change"/>).
/// Nothing is drawn while it is fully clear.
/// </summary>
public sealed class FadeOverlay : Behaviour, IDrawSource, IColorTarget
{
    public Color color = Color.Black;

    /// <summary>Order among the overlays; the fade-out lies over the fade-in.</summary>
    public int drawOrder;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public int DrawPhase => DrawPhases.Overlay;

    public int DrawOrder => drawOrder;

    public void Draw(DrawList list, World world)
    {
        if (color.A <= 0f)
            return;
        list.AddRect(new RectF(0, 0, 1920, 1080), color, source: Name);
    }
}
