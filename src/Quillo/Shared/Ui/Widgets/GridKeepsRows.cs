using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// A wrapping grid of buttons that keeps to a number of rows: where its width holds too few cells a row (a narrow
/// window), the cells narrow, down to a floor, so the shown buttons still fit in those rows rather than wrap onto
/// one more that would run under what stands above the grid. With room enough the cells keep their own width.
/// </summary>
public sealed class GridKeepsRows : Behaviour
{
    public GridLayoutGroup? _grid;
    public float _cellWidth = 160f;
    public float _minCellWidth = 120f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GridLayoutGroup? grid, float cellWidth, float minCellWidth)
    {
        _grid = grid;
        _cellWidth = cellWidth;
        _minCellWidth = minCellWidth;
    }

    public int _rows = 2;

    /// <summary>The cell width that lays <paramref name="shown"/> cells in <paramref name="rows"/> rows across <paramref name="width"/>.</summary>
    public static float CellWidth(float width, int shown, int rows, float spacing, float cellWidth, float minCellWidth)
    {
        if (shown <= 0 || rows <= 0)
            return cellWidth;
        var columns = (shown + rows - 1) / rows;
        var fitting = (width - (columns - 1) * spacing) / columns;
        return Math.Clamp(fitting, minCellWidth, cellWidth);
    }

    protected override void LateUpdate()
    {
        if (_grid == null)
            return;
        var shown = 0;
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.activeSelf)
                shown++;
        var width = CellWidth(RectTransform.Of(gameObject).rect.width, shown, _rows, _grid.spacing.X, _cellWidth, _minCellWidth);
        if (MathF.Abs(_grid.cellSize.X - width) <= 0.5f)
            return;
        _grid.cellSize = new Vector2(width, _grid.cellSize.Y);
        RectTransform.Of(gameObject).SetDirty();
    }
}
