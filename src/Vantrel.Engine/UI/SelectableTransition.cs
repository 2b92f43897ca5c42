namespace Vantrel.Engine.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Multiplies the target graphic's colour by the state's colour, fading over the fade duration.</summary>
    ColorTint,

    /// <summary>Shows the state's sprite on the target image (none set: the image's own).</summary>
    SpriteSwap,
}
