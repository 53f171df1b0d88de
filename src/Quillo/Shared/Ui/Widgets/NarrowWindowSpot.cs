using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// A note with two places: its own where its parent is wide enough, another where it is not (a 4:3 or 5:4 window,
/// whose screens leave no free room where the note stands in a wide one). Chosen each time the note shows.
/// </summary>
public sealed class NarrowWindowSpot : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Vector2 narrowPosition)
    {
        this.narrowPosition = narrowPosition;
    }

    /// <summary>The parent's width from which the note keeps its own place.</summary>
    public float minWideWidth = 1900f;

    public Vector2 narrowAnchor = new(1f, 0f);
    public Vector2 narrowPivot = new(1f, 1f);
    public Vector2 narrowPosition;

    private Vector2 _wideAnchorMin, _wideAnchorMax, _widePivot, _widePosition;
    private bool _kept;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        var rect = RectTransform.Of(gameObject);
        if (!_kept)
        {
            (_wideAnchorMin, _wideAnchorMax, _widePivot, _widePosition) = (rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition);
            _kept = true;
        }
        var narrow = rect.rootCanvas is { } canvas && canvas.size.X < minWideWidth;
        var (min, max, pivot, position) = narrow
            ? (narrowAnchor, narrowAnchor, narrowPivot, narrowPosition)
            : (_wideAnchorMin, _wideAnchorMax, _widePivot, _widePosition);
        if (rect.anchorMin == min && rect.anchorMax == max && rect.pivot == pivot && rect.anchoredPosition == position)
            return;
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
    }
}
