namespace Vantrel.Engine.UI;

/// <summary>Clips everything below to this control's rectangle, as <see cref="Mask"/> does; the scroll views' viewport.</summary>
public sealed class RectMask2D : Behaviour, IClipper
{
    bool IClipper.ShowsOwnGraphic => true;
}
