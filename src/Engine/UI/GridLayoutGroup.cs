/*
 * Offers the size of a block of equal cells, then places the children in it. The column count
 * drives both steps: rows follow from it, and a child's index gives its column by remainder and
 * its row by division. Each axis is measured and placed separately, with SetCells doing the
 * placing for both. In flexible mode the height depends on the rect's current width, so that width
 * must be settled before the vertical input is calculated.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>How a grid decides its column or row count.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    /// <summary>
    /// The count acts through the columns: children divided by it, rounded up, so 7 children with a
    /// count of 3 use 3 columns.
    /// </summary>
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }
    /// <summary>
    /// The floor of 1 keeps the divisions by this count away from zero.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Taking off 0.001 stops a quotient a hair above a whole number from adding a
                // column.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square block: 10 children ask for 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        SetLayoutInputForAxis(
            Padding.Horizontal + ((cellSize.X + spacing.X) * minColumns) - spacing.X,
            Padding.Horizontal + ((cellSize.X + spacing.X) * preferredColumns) - spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        var rows = (int)MathF.Ceiling(n / (float)Math.Max(1, Columns(n)) - 0.001f);
        // Rows have one gap fewer than their number, so one spacing comes off.
        var min = Padding.Vertical + ((cellSize.Y + spacing.Y) * rows) - spacing.Y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    /// <summary>Columns used for a number of cells in the current width.</summary>
    public int Columns(int count)
    {
        if (count <= 0) return 1;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount: return constraintCount;
            case GridConstraint.FixedRowCount: return Math.Max(1, (int)MathF.Ceiling(count / (float)constraintCount - 0.001f));
            default:
                var width = RectTransform.Rect.Width;
                // The extra spacing stands for the gap the last column doesn't need: width 320
                // without padding, cells of 100 and spacing 10 give 330 / 110, so 3 columns.
                var fit = (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X));
                return Math.Clamp(fit, 1, count);
        }
    }

    private void SetCells(int axis)
    {
        var kids = RectChildren;
        var n = kids.Count;
        if (n == 0) return;
        // Capped so that alignment sees only occupied columns: 3 children under a fixed count of 5
        // align as a block three wide.
        var columns = Math.Min(Columns(n), n);
        var rows = (int)MathF.Ceiling(n / (float)columns - 0.001f);
        var required = new Vector2((columns * cellSize.X) + ((columns - 1) * spacing.X), (rows * cellSize.Y) + ((rows - 1) * spacing.Y));
        var start = axis == 0 ? GetStartOffset(0, required.X) : GetStartOffset(1, required.Y);
        for (var i = 0; i < n; i++)
        {
            var col = i % columns;
            var row = i / columns;
            if (axis == 0) SetChildAlongAxis(kids[i], 0, start + ((cellSize.X + spacing.X) * col), cellSize.X);
            else SetChildAlongAxis(kids[i], 1, start + ((cellSize.Y + spacing.Y) * row), cellSize.Y);
        }
    }
}
