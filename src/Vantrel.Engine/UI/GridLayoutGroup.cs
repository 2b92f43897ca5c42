/*
 * Places children in equal cells, one axis per call, and reports the size such a grid asks for.
 * Columns sets the column count for both PreferredOf and SetLayout, and the rows follow by
 * rounding up. In Flexible mode the count comes from the rectangle's current width, so that width
 * must be set before heights and rows are worked out.
 */
using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>Lays its children out in cells of <see cref="cellSize"/>, row by row from the top-left (sticker panels).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    private int Columns(int count)
    {
        // Math.Clamp below throws when its maximum is under 1, so an empty grid leaves here.
        if (count == 0)
            return 1;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, constraintCount);
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
            default:
                var width = (rectTransform?.rect.Width ?? 0) - Padding(0);
                // A row has one gap fewer than cells, so a gap is added first: width 320, cells of
                // 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing a
                // column that just fits.
                var fit = (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X));
                return Math.Clamp(fit, 1, count);
        }
    }

    internal override float PreferredOf(int axis)
    {
        var n = LaidOutChildren().Count;
        var cols = Columns(n);
        var rows = n == 0 ? 0 : (n + cols - 1) / cols;
        // A flexible width asks for a near-square grid, 4 columns for 10 children, independent of
        // the current width.
        var count = axis == 0 ? (constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : cols) : rows;
        var cell = axis == 0 ? cellSize.X : cellSize.Y;
        var gap = axis == 0 ? spacing.X : spacing.Y;
        return Padding(axis) + count * cell + Math.Max(0, count - 1) * gap;
    }

    internal override void SetLayout(int axis)
    {
        var children = LaidOutChildren();
        var n = children.Count;
        if (n == 0)
            return;
        var cols = Columns(n);
        var rows = (n + cols - 1) / cols;
        var cell = axis == 0 ? cellSize.X : cellSize.Y;
        var gap = axis == 0 ? spacing.X : spacing.Y;
        var count = axis == 0 ? Math.Min(cols, n) : rows;
        var block = count * cell + (count - 1) * gap;
        var inner = CurrentSize(rectTransform!, axis) - Padding(axis);
        // A block larger than the room starts at the padding, whatever the alignment.
        var start = PaddingStart(axis) + MathF.Max(0, inner - block) * AlignFraction(axis);
        for (var i = 0; i < n; i++)
        {
            var index = axis == 0 ? i % cols : i / cols;
            SetChildAlongAxis(children[i], axis, start + index * (cell + gap), cell);
        }
    }
}
