namespace Vantrel.Engine.UI;

/// <summary>
/// Clips everything below to this control's rectangle (the screen-axis bounds of it when turned): items wholly
/// outside are left out, the rest carry the rectangle as their clip so the backend cuts them, and the pointer
/// hits nothing below outside it. The clip is always the rectangle, never the shape of the mask's picture.
/// With <see cref="showMaskGraphic"/> off the control's own graphic is not drawn but still takes the pointer.
/// </summary>
public sealed class Mask : Behaviour, IClipper
{
    public bool showMaskGraphic = true;

    bool IClipper.ShowsOwnGraphic => showMaskGraphic;
}
