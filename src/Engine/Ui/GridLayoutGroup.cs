/*
 * Sizes and places a group's children as a grid of equal cells. Calculate reports the minimum and
 * preferred extent of one axis from the child count and the constraint, and SetLayout then
 * positions the children along that axis. Both work from LaidOut, and in flexible mode the row
 * count comes from the rectangle's current width, so the width must be settled before the vertical
 * axis is handled.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Ui;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit across the grid's width.</summary>
    Flexible,
    FixedColumnCount,
    /// <summary>
    /// Children still fill row by row: 5 children with a count of 2 give 3 columns, so the second
    /// row holds two.
    /// </summary>
    FixedRowCount,
}

/// <summary>Lays children out in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            cellSize = value;
            Changed();
        }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Changed();
        }
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set
        {
            constraint = value;
            Changed();
        }
    }

    /// <summary>The number of columns or rows that a fixed constraint keeps; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            // The count is used as a divisor, so zero must not get through.
            constraintCount = Math.Max(1, value);
            Changed();
        }
    }

    protected override void Calculate(int axis)
    {
        var count = LaidOut.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    minColumns = preferredColumns = (count + constraintCount - 1) / constraintCount;
                    break;
                default:
                    minColumns = 1;
                    // Prefers a roughly square grid: 10 children ask for 4 columns.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }
            SetTotals(0, Span(0, minColumns), Span(0, preferredColumns), -1);
            return;
        }
        var rows = constraint switch
        {
            GridConstraint.FixedColumnCount => (count + constraintCount - 1) / constraintCount,
            GridConstraint.FixedRowCount => constraintCount,
            _ => (count + ColumnsThatFit() - 1) / ColumnsThatFit(),
        };
        SetTotals(1, Span(1, rows), Span(1, rows), -1);
    }

    /// <summary>
    /// n cells have n - 1 gaps; without the zero case an empty grid would subtract one spacing from
    /// its padding.
    /// </summary>
    private float Span(int axis, int cells) => cells <= 0 ? Padding.Total(axis) : Padding.Total(axis) + cells * cellSize[axis] + (cells - 1) * spacing[axis];

    private int ColumnsThatFit()
    {
        var width = Rect.Size.X - Padding.Total(0);
        // Adding one spacing to the width pairs each cell with a gap: width 320, cells 100 and
        // spacing 10 give 330 / 110 = 3. The small addend keeps rounding error from dropping a
        // column that fits exactly.
        return Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    private int Columns() => constraint switch
    {
        GridConstraint.FixedColumnCount => constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (LaidOut.Count + constraintCount - 1) / constraintCount),
        _ => ColumnsThatFit(),
    };

    public override void SetLayout(int axis)
    {
        var count = LaidOut.Count;
        if (count == 0)
            return;
        // Capped at the child count so that StartOffset aligns only occupied columns.
        var columns = Math.Min(Columns(), count);
        var rows = (count + columns - 1) / columns;
        var cells = axis == 0 ? columns : rows;
        var start = StartOffset(axis, cells * cellSize[axis] + (cells - 1) * spacing[axis]);
        for (var i = 0; i < count; i++)
        {
            // With 3 columns, child 5 lands in column 2, row 1.
            var index = axis == 0 ? i % columns : i / columns;
            LaidOut[i].SetInsetAndSize(axis, start + index * (cellSize[axis] + spacing[axis]), cellSize[axis]);
        }
    }
}
