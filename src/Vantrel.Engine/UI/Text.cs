using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A text label. With <see cref="richText"/> on, the rich tags (&lt;b&gt;, &lt;i&gt;, &lt;color=…&gt;,
/// &lt;size=…&gt;) reach the draw item intact and the backend styles them; off, they are shown as written.
/// Sizes are in canvas units. <see cref="bestFit"/> picks the largest whole size from <see cref="minSize"/> to
/// <see cref="maxSize"/> at which the text fits the rectangle. Sizes are measured with the platform's text
/// renderer (<c>world.Services.TextRenderer</c>).
/// </summary>
public class Text : Graphic
{
    private static readonly ITextRenderer FallbackMeasure = new FixedWidthTextRenderer();

    public string text = "";
    public float fontSize = 32f;
    public TextAlign alignment = TextAlign.UpperLeft;

    /// <summary>Wrap at the rectangle's width; otherwise lines run on past it.</summary>
    public bool wrap = true;

    public bool richText = true;
    public bool bold;
    public bool italic;
    public float lineSpacing = 1f;

    public bool bestFit;
    public float minSize = 10f;
    public float maxSize = 40f;

    /// <summary>A language hint for the font choice (a culture name such as "hi" or "zh-Hant").</summary>
    public string? language;

    [NonSerialized] private FitKey fitKey;
    [NonSerialized] private float fitSize = -1;

    /// <summary>The size the text is drawn at: <see cref="fontSize"/>, or the best-fit size.</summary>
    public float fontSizeUsed => bestFit ? BestFitSize(rectTransform?.rect.Size ?? Vector2.Zero) : fontSize;

    /// <summary>The width of the text on one line (with its own line breaks), in canvas units.</summary>
    public float preferredWidth => Measure(text, Style(fontSize) with { Wrap = false }, 0).X;

    /// <summary>The height of the text wrapped at the rectangle's width, in canvas units.</summary>
    public float preferredHeight => GetPreferredSize(rectTransform?.rect.Width ?? 0).Y;

    /// <summary>The size of the text laid out at most <paramref name="maxWidth"/> wide (0: no limit), in canvas units.</summary>
    public Vector2 GetPreferredSize(float maxWidth = 0) =>
        Measure(text, Style(fontSize) with { Wrap = wrap && maxWidth > 0 }, maxWidth);

    /// <summary>The style the text is set in at <paramref name="size"/> canvas units.</summary>
    public TextStyle Style(float size) => new()
    {
        FontSize = size,
        Color = color,
        Align = alignment,
        Wrap = wrap,
        Rich = richText,
        Bold = bold,
        Italic = italic,
        LineSpacing = lineSpacing,
        Language = language,
    };

    private Vector2 Measure(string s, in TextStyle style, float maxWidth) =>
        (World?.Services.TextRenderer ?? FallbackMeasure).Measure(s, style, maxWidth);

    protected override void OnPopulate(in UiDrawContext context)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var size = bestFit ? BestFitSize(context.Rect.Size) : fontSize;
        var style = Style(size * context.Scale) with { Color = DrawColor(context) };
        context.AddText(text, context.Rect, style);
    }

    private float BestFitSize(Vector2 box)
    {
        var key = new FitKey(text, box, minSize, maxSize, wrap, richText, bold, italic, lineSpacing, language);
        if (fitSize >= 0 && key == fitKey)
            return fitSize;
        int lo = (int)MathF.Ceiling(MathF.Max(1, minSize)), hi = (int)MathF.Floor(MathF.Max(minSize, maxSize));
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var m = Measure(text, Style(mid), wrap ? box.X : 0);
            if (m.X <= box.X + 0.01f && m.Y <= box.Y + 0.01f)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        fitKey = key;
        fitSize = best;
        return best;
    }

    private readonly record struct FitKey(string Text, Vector2 Box, float Min, float Max, bool Wrap, bool Rich, bool Bold, bool Italic, float Spacing, string? Language);
}
