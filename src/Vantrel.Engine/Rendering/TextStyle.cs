namespace Vantrel.Engine.Rendering;

/// <summary>How a text run is set: size in reference pixels, colour, alignment, wrapping, rich tags.</summary>
public readonly record struct TextStyle
{
    public TextStyle()
    {
    }

    public float FontSize { get; init; } = 32f;

    public Color Color { get; init; } = Color.White;

    public TextAlign Align { get; init; } = TextAlign.UpperLeft;

    /// <summary>Wrap at the box width; otherwise lines run on (and may overflow).</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Interpret the rich tags; otherwise they are shown as written.</summary>
    public bool Rich { get; init; } = true;

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public float LineSpacing { get; init; } = 1f;

    /// <summary>A language hint for picking fonts (a culture name such as "hi" or "zh-Hant").</summary>
    public string? Language { get; init; }

    public static readonly TextStyle Default = new();
}
