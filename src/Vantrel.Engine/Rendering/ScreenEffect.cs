namespace Vantrel.Engine.Rendering;

/// <summary>
/// One full-frame effect applied while its object is active: switch the object on and off to show and hide
/// it. Drawn in front of everything by default (the overlay phase), so it also covers fades and menus.
/// </summary>
public sealed class ScreenEffect : Behaviour, IDrawSource
{
    public PostEffectSettings settings = new();

    public int drawPhase = DrawPhases.Overlay;

    public int drawOrder;

    public int DrawPhase => drawPhase;

    public int DrawOrder => drawOrder;

    public void Draw(DrawList list, World world) => settings.AddTo(list, Name);
}
