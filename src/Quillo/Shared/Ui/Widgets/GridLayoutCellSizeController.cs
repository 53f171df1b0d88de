using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Sizes the square cells of a grid so that a given number of them fills the measured area, no larger than a cap.
/// The area is measured once (the first time, two frames after it is asked, when the layout has settled) and kept.
/// </summary>
public sealed class GridLayoutCellSizeController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float maxCellSixe)
    {
        this.maxCellSixe = maxCellSixe;
    }

    public GridLayoutGroup? _gridLayoutGroup;
    public RectTransform? _rect;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GridLayoutGroup? gridLayoutGroup, RectTransform? rect)
    {
        _gridLayoutGroup = gridLayoutGroup;
        _rect = rect;
    }

    public float _looseMul = 1f;
    public float maxCellSixe = 150f;

    private float _currentRectWidth;
    private float _currentRectHeight;
    private Routine? _process;
    private int _pending = -1;

    public void SetGrid(int cellsCount)
    {
        if (_gridLayoutGroup == null)
            return;
        _gridLayoutGroup.cellSize = Vector2.Zero;
        if (_process != null)
            StopCoroutine(_process);
        _process = null;
        // Asked while hidden, it sizes the grid once it is shown and laid out.
        _pending = cellsCount;
        if (isActiveAndEnabled)
            _process = StartCoroutine(SetGridProcess(cellsCount));
    }

    protected override void OnEnable()
    {
        if (_pending >= 0 && _process == null)
            _process = StartCoroutine(SetGridProcess(_pending));
    }

    protected override void OnDisable() => _process = null;

    private IEnumerator SetGridProcess(int cellsCount)
    {
        yield return null;
        yield return null;
        _process = null;
        _pending = -1;
        Apply(cellsCount);
    }

    private void Apply(int cellsCount)
    {
        if (_gridLayoutGroup == null)
            return;
        var rect = _rect ?? RectTransform.Of(_gridLayoutGroup.gameObject);
        if (_currentRectWidth == 0f)
            _currentRectWidth = rect.rect.width;
        if (_currentRectHeight == 0f)
            _currentRectHeight = rect.rect.height;
        var padding = _gridLayoutGroup.padding;
        var side = CellSide(_currentRectWidth, _currentRectHeight, padding.left, padding.right, padding.top, padding.bottom,
            _gridLayoutGroup.spacing.X, cellsCount, _looseMul, maxCellSixe);
        _gridLayoutGroup.cellSize = new Vector2(side, side);
    }

    /// <summary>
    /// The side of the square cells for <paramref name="cellsCount"/> cells in a W×H area: the side of that many equal
    /// squares filling the padded area, shrunk by how much of the area they leave once spaced, no more than the area's
    /// height less one spacing, nor the cap. No cells keep the cap.
    /// </summary>
    public static float CellSide(float width, float height, int left, int right, int top, int bottom, float spacing,
        int cellsCount, float looseMul, float maxCell)
    {
        if (cellsCount <= 0 || width <= 0f || height <= 0f)
            return maxCell;
        var l = MathF.Sqrt((width - (left + right)) * (height - (top + bottom)) / cellsCount);
        var k = (l - spacing) * (l - spacing) * cellsCount / (width * height);
        return MathF.Min(MathF.Min(looseMul * (l * k - spacing), looseMul * (height - spacing)), maxCell);
    }
}
