/*
 * Sizes and places children in a uniform grid, in two steps per axis. CalculateLayoutInput reports
 * the width or height the grid wants, and SetLayout positions the cells. In the default constraint
 * the wanted height depends on how many columns fit the current width, so the width has to be set
 * before the vertical calculation runs. SetLayout therefore does nothing for axis 0 and places
 * both axes on axis 1.
 */
using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// Children in cells of one size, filled along <see cref="startAxis"/> from <see cref="startCorner"/>; the
/// column (or row) count is fixed by the constraint or is as many as fit. Every child is sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; }
    public GridCorner startCorner { get; set; }
    public GridAxis startAxis { get; set; }
    public GridConstraint constraint { get; set; }
    public int constraintCount { get; set; } = 2;

    internal override void CalculateLayoutInput(int axis)
    {
        CollectChildren();
        var n = rectChildren.Count;
        var count = Math.Max(1, constraintCount);
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount: minColumns = preferredColumns = count; break;
                // Integer division rounded up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns.
                case GridConstraint.FixedRowCount: minColumns = preferredColumns = (n + count - 1) / count; break;
                default:
                    minColumns = 1;
                    // Prefers a roughly square grid: 7 children give a root of about 2.65, so 3
                    // columns.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            SetLayoutInputForAxis(padding.horizontal + Span(cellSize.X, spacing.X, minColumns),
                padding.horizontal + Span(cellSize.X, spacing.X, preferredColumns), -1f, 0);
            return;
        }
        int rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount: rows = (n + count - 1) / count; break;
            case GridConstraint.FixedRowCount: rows = count; break;
            default:
                var columns = ColumnsThatFit(rectTransform.rect.width);
                rows = (n + columns - 1) / columns;
                break;
        }
        var h = padding.vertical + Span(cellSize.Y, spacing.Y, rows);
        SetLayoutInputForAxis(h, h, -1f, 1);
    }

    /// <summary>
    /// Gaps lie between cells, so 3 cells of 100 with a gap of 10 span 320. Zero cells return 0
    /// rather than a negative gap.
    /// </summary>
    private static float Span(float cell, float gap, int cells) => cells <= 0 ? 0f : cell * cells + gap * (cells - 1);

    /// <summary>
    /// One spacing is added because the last column has no gap after it: width 320, no padding,
    /// cell 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps float rounding from dropping a
    /// column that just fits, and the minimum of 1 keeps callers from dividing by zero.
    /// </summary>
    private int ColumnsThatFit(float width) =>
        Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));

    internal override void SetLayout(int axis)
    {
        // Both axes are placed together once the width is known.
        if (axis == 0) return;
        CollectChildren();
        var n = rectChildren.Count;
        if (n == 0) return;
        var r = rectTransform.rect;
        int columns, rows;
        var count = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = count;
                rows = (n + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = count;
                columns = (n + rows - 1) / rows;
                break;
            default:
                columns = ColumnsThatFit(r.width);
                rows = Math.Max(1, (int)MathF.Floor((r.height - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                // The count that fits is kept along the start axis, and the other is derived from
                // the number of children, so they may run past the rectangle.
                if (startAxis == GridAxis.Horizontal) rows = (n + columns - 1) / columns;
                else columns = (n + rows - 1) / rows;
                break;
        }
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int cellsX, cellsY;
        // Counts the cells in use, so that alignment works on the block's real size: 2 children
        // with room for 5 columns align as 2 columns.
        if (startAxis == GridAxis.Horizontal)
        {
            cellsX = Math.Min(columns, n);
            cellsY = Math.Min(rows, (n + columns - 1) / columns);
        }
        else
        {
            cellsY = Math.Min(rows, n);
            cellsX = Math.Min(columns, (n + rows - 1) / rows);
        }
        var required = new Vector2(Span(cellSize.X, spacing.X, cellsX), Span(cellSize.Y, spacing.Y, cellsY));
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int px, py;
            if (startAxis == GridAxis.Horizontal)
            {
                px = i % columns;
                py = i / columns;
            }
            else
            {
                px = i / rows;
                py = i % rows;
            }
            // Mirrors the position within the used cells, so with 3 columns in use a right-hand
            // corner turns column 0 into 2.
            if (cornerX == 1) px = cellsX - 1 - px;
            if (cornerY == 1) py = cellsY - 1 - py;
            SetChildAlongAxis(rectChildren[i], 0, start.X + (cellSize.X + spacing.X) * px, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, start.Y + (cellSize.Y + spacing.Y) * py, cellSize.Y);
        }
    }
}
