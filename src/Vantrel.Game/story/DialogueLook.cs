using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Story;

/// <summary>
/// The dialogue box as the reading settings want it, applied every frame so a change on the pause panel's
/// settings or the accessibility page shows at once: the text size (the box grows upwards with it, so no line
/// is cut), the line spacing, the high-legibility face and the box's background opacity. The box's bottom edge
/// stays where it is; its top rises by what the text needs.
/// </summary>
public sealed class DialogueLook : Behaviour
{
    public RectTransform? box;
    public Image? background;

    /// <summary>Kept at the same height above the box's bottom edge as the box grows.</summary>
    public RectTransform? next;
    public List<TextLabel> messages = [];

    /// <summary>The box and text as authored, at the smallest size.</summary>
    public float baseHeight = 310f;
    public float baseFontSize = 38f;
    public float baseLineSpacing = 1.12f;
    public float baseTextHeight = 212f;

    [NonSerialized] private float? nextBase;
    [NonSerialized] private float appliedScale = -1f;
    [NonSerialized] private float appliedSpacing = -1f;
    [NonSerialized] private float appliedOpacity = -1f;
    [NonSerialized] private int appliedLegible = -1;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var scale = Accessibility.TextScale;
        var spacing = Accessibility.LineSpacing;
        var opacity = Accessibility.BoxOpacity;
        var legible = Accessibility.LegibleFont ? 1 : 0;
        if (scale != appliedScale || spacing != appliedSpacing)
        {
            appliedScale = scale;
            appliedSpacing = spacing;
            // The text area grows with the size and the spacing; the box by the same amount.
            var grow = baseTextHeight * (scale * spacing - 1f);
            if (box is not null)
            {
                // Placed from the top (y up, pivot at the top): the bottom edge is the top's depth plus the height.
                var bottom = -box.anchoredPosition.Y + box.sizeDelta.Y;
                box.sizeDelta = box.sizeDelta with { Y = baseHeight + grow };
                box.anchoredPosition = box.anchoredPosition with { Y = -(bottom - (baseHeight + grow)) };
            }
            if (next is not null)
            {
                nextBase ??= next.anchoredPosition.Y;
                next.anchoredPosition = next.anchoredPosition with { Y = nextBase.Value - grow };
            }
            foreach (var m in messages)
            {
                m.fontSize = baseFontSize * scale;
                m.lineSpacing = baseLineSpacing * spacing;
                if (m.Transform is RectTransform t)
                    t.sizeDelta = t.sizeDelta with { Y = baseTextHeight + grow };
            }
        }
        if (opacity != appliedOpacity && background is not null)
        {
            appliedOpacity = opacity;
            background.color = background.color with { A = opacity };
        }
        if (legible != appliedLegible)
        {
            appliedLegible = legible;
            foreach (var m in messages)
                m.SetLegible(legible == 1);
        }
    }
}
