namespace Vantrel.Engine.UI;

/// <summary>The tints of a selectable's states and how long a change of tint takes (real time).</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;

    /// <summary>The selected look, warm enough to read at a glance when a controller drives the menu.</summary>
    public Color selectedColor;

    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    public static ColorBlock Default => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(0.88f, 0.88f, 0.88f),
        pressedColor = new Color(0.7f, 0.7f, 0.7f),
        selectedColor = new Color(1f, 0.84f, 0.55f),
        disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    public readonly Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Selected => selectedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        // A block written out by hand without a multiplier would otherwise turn every state black.
        var m = colorMultiplier > 0 ? colorMultiplier : 1f;
        return new Color(MathF.Min(1, c.R * m), MathF.Min(1, c.G * m), MathF.Min(1, c.B * m), MathF.Min(1, c.A * m));
    }
}
