using Quillo.Shared.Core;
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Dev.Diagnostics;

/// <summary>
/// A developer's test of a rank-change animation: a button moves one row of a vertical list to another row's slot,
/// the rows between sliding over by one, then the list is put back in height order.
/// </summary>
public sealed class TableController : Behaviour
{
    public Button? _btnSwap;
    public List<RectTransform> _items = new();
    public int _firstItem;
    public int _secondItem;
    public float _animTime = 0.5f;
    public float _delayTime;

    [NonSerialized] private List<Vector2> _positions = new();
    [NonSerialized] private Routine? _swap;

    /// <summary>Whether a swap is running.</summary>
    public bool Swapping => _swap != null;

    protected override void Start() => StartCoroutine(TakePositions());

    private IEnumerator TakePositions()
    {
        yield return null;
        _positions.Clear();
        foreach (var item in _items) _positions.Add(item.anchoredPosition);
        _btnSwap?.onClick.AddListener(Swap);
    }

    public void Swap()
    {
        if (_swap != null) return;
        _swap = StartCoroutine(SwapRows(_firstItem, _secondItem));
    }

    private IEnumerator SwapRows(int first, int second)
    {
        var time = 0f;
        while (time <= _delayTime)
        {
            yield return null;
            time += Time.deltaTime;
        }
        var upward = second < first;
        var moving = _items[first];
        var start = _positions[first];
        var end = _positions[second];
        time = 0f;
        while (time <= _animTime)
        {
            var f = Math.Clamp(_animTime > 0f ? time / _animTime : 1f, 0f, 1f);
            moving.anchoredPosition = Vector2.Lerp(start, end, f);
            Shift(first, second, upward, f);
            yield return null;
            time += Time.deltaTime;
        }
        Shift(first, second, upward, 1f);
        moving.anchoredPosition = end;
        SortRows();
        _swap = null;
    }

    // The rows between the two slots each move one slot towards the moving row's start.
    private void Shift(int first, int second, bool upward, float f)
    {
        if (upward)
            for (var i = first - 1; i >= second; i--) _items[i].anchoredPosition = Vector2.Lerp(_positions[i], _positions[i + 1], f);
        else
            for (var i = first + 1; i <= second; i++) _items[i].anchoredPosition = Vector2.Lerp(_positions[i], _positions[i - 1], f);
    }

    private void SortRows()
    {
        _items.Sort(static (a, b) => b.anchoredPosition.Y.CompareTo(a.anchoredPosition.Y));
        for (var i = 0; i < _items.Count; i++) _items[i].transform.SetSiblingIndex(i);
    }
}
