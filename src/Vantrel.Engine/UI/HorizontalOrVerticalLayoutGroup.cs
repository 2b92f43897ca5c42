/*
 * Measures and places children in a line, one axis per call, with MainAxis choosing between two
 * rules. Along the main axis sizes and gaps add up and the children share the room; across it the
 * largest child counts and each is placed on its own. PreferredOf and MinOf report the group's own
 * needs, while SetLayout divides the size the group has at that moment, so that size must be set
 * first.
 */
namespace Vantrel.Engine.UI;

/// <summary>
/// A row or a column: children one after the other with <see cref="spacing"/> between. With child sizes
/// controlled, each child gets its preferred size, shrunk towards its minimum when space is short, and space
/// left over goes to the flexible ones (every child counts as flexible when forced to expand).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;
    public bool reverseArrangement;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    /// <summary>
    /// A size that is not controlled is the child's current one, for both preferred and minimum, so
    /// such a child never shrinks.
    /// </summary>
    private float ChildPreferred(RectTransform c, int axis) => Controls(axis) ? PreferredSize(c, axis) : CurrentSize(c, axis);

    private float ChildMin(RectTransform c, int axis) => Controls(axis) ? MinSize(c, axis) : CurrentSize(c, axis);

    internal override float PreferredOf(int axis)
    {
        var children = LaidOutChildren();
        float total = 0;
        if (axis == MainAxis)
        {
            foreach (var c in children)
                total += ChildPreferred(c, axis);
            // The Max keeps an empty group from counting a gap of minus one.
            total += spacing * Math.Max(0, children.Count - 1);
        }
        else
        {
            foreach (var c in children)
                total = MathF.Max(total, ChildPreferred(c, axis));
        }
        return total + Padding(axis);
    }

    internal override float MinOf(int axis)
    {
        var children = LaidOutChildren();
        float total = 0;
        if (axis == MainAxis)
        {
            foreach (var c in children)
                total += ChildMin(c, axis);
            total += spacing * Math.Max(0, children.Count - 1);
        }
        else
        {
            foreach (var c in children)
                total = MathF.Max(total, ChildMin(c, axis));
        }
        return total + Padding(axis);
    }

    internal override void SetLayout(int axis)
    {
        var children = LaidOutChildren();
        if (reverseArrangement)
            children.Reverse();
        var inner = CurrentSize(rectTransform!, axis) - Padding(axis);
        var start = PaddingStart(axis);
        if (axis != MainAxis)
        {
            foreach (var c in children)
            {
                var pref = ChildPreferred(c, axis);
                // A stretched child fills the inner size; another takes its preferred size up to
                // that limit. The minimum wins over both: inner 80, preferred 120 and minimum 100
                // give 100, and the alignment then spreads the 20 that stick out.
                var size = Controls(axis)
                    ? (Expands(axis) || FlexibleSize(c, axis) > 0 ? MathF.Max(ChildMin(c, axis), inner) : MathF.Max(ChildMin(c, axis), MathF.Min(inner, pref)))
                    : CurrentSize(c, axis);
                SetChildAlongAxis(c, axis, start + (inner - size) * AlignFraction(axis), size);
            }
            return;
        }
        var n = children.Count;
        if (n == 0)
            return;
        var prefs = new float[n];
        var mins = new float[n];
        var flex = new float[n];
        float totalPref = 0, totalMin = 0, totalFlex = 0;
        for (var i = 0; i < n; i++)
        {
            prefs[i] = ChildPreferred(children[i], axis);
            mins[i] = ChildMin(children[i], axis);
            // Forced expansion gives each child a weight of at least 1, so larger flexible sizes
            // still count: weights 1 and 3 split 80 spare units into 20 and 60.
            flex[i] = Expands(axis) ? MathF.Max(1, FlexibleSize(children[i], axis)) : FlexibleSize(children[i], axis);
            totalPref += prefs[i];
            totalMin += mins[i];
            totalFlex += flex[i];
        }
        var gaps = spacing * (n - 1);
        var room = inner - gaps;
        var sizes = new float[n];
        var slots = new float[n];
        if (room >= totalPref)
        {
            var extra = room - totalPref;
            for (var i = 0; i < n; i++)
            {
                var share = totalFlex > 0 ? extra * flex[i] / totalFlex : 0;
                slots[i] = prefs[i] + share;
                // An uncontrolled child keeps its size, but its slot still takes the share, so
                // expansion spaces such children apart without resizing them.
                sizes[i] = Controls(axis) ? slots[i] : prefs[i];
            }
        }
        else
        {
            // Short of room: everyone gives up the same fraction of what they have above their minimum.
            var t = totalPref > totalMin ? Mathf.Clamp01((room - totalMin) / (totalPref - totalMin)) : 1;
            // With minimums 50 and 100, preferred sizes 100 and 200 and room 225, t is 75 / 150 =
            // 0.5 and the sizes are 75 and 150. Below the total minimum t stays 0 and the children
            // run past the end.
            for (var i = 0; i < n; i++)
                slots[i] = sizes[i] = Controls(axis) ? Mathf.Lerp(mins[i], prefs[i], t) : prefs[i];
        }
        float used = gaps;
        foreach (var s in slots)
            used += s;
        // Space is left to align only when no child is flexible; an overflowing line starts at the
        // padding.
        var pos = start + MathF.Max(0, inner - used) * AlignFraction(axis);
        for (var i = 0; i < n; i++)
        {
            // The offset inside the slot is zero unless an uncontrolled child has a slot larger
            // than itself.
            SetChildAlongAxis(children[i], axis, pos + (slots[i] - sizes[i]) * AlignFraction(axis), sizes[i]);
            pos += slots[i] + spacing;
        }
    }
}
