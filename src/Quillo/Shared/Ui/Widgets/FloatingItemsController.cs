using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Keeps labels of a sideways scroll view in sight while their section is on screen: each one sticks to the view's
/// left edge as the content scrolls past it, but never leaves its own section (it rests at the section's start until
/// the edge passes it, and stops against the section's right end). Items are placed in content coordinates; the
/// item's pivot is expected at its left side, so its anchored x is its left edge.
/// </summary>
public sealed class FloatingItemsController : Behaviour
{
    /// <summary>One label and the section of the content it keeps to.</summary>
    public sealed record FloatingItem(int Id, RectTransform RectTransform, float LeftLimit, float RightLimit)
    {
        public float Width => RectTransform.rect.width;

        public float HalfWidth => Width * 0.5f;

        public float LeftBorder => RectTransform.anchoredPosition.X - HalfWidth;

        public float RightBorder => RectTransform.anchoredPosition.X + HalfWidth;
    }

    private ScrollRect? _scroll;
    private readonly List<FloatingItem> _floatingItems = new();

    public IReadOnlyList<FloatingItem> Items => _floatingItems;

    public void Initialize(ScrollRect scroll)
    {
        if (_scroll != null)
            _scroll.onValueChanged.RemoveListener(WhenScrollMoving);
        _scroll = scroll;
        scroll.onValueChanged.AddListener(WhenScrollMoving);
    }

    /// <summary>Takes these items in place of the ones it had and puts them where the content stands now.</summary>
    public void AddFloatingItems(IEnumerable<FloatingItem> newFloatingItems)
    {
        _floatingItems.Clear();
        _floatingItems.AddRange(newFloatingItems);
        MoveFloatingItems();
    }

    private void WhenScrollMoving(Vector2 value) => MoveFloatingItems();

    public void MoveFloatingItems()
    {
        foreach (var item in _floatingItems)
            UpdateItemPosition(item);
    }

    private void UpdateItemPosition(FloatingItem item)
    {
        if (_scroll?.content is not { } content)
            return;
        var x = Place(content.anchoredPosition.X, item.Width, item.LeftLimit, item.RightLimit);
        item.RectTransform.anchoredPosition = new Vector2(x, item.RectTransform.anchoredPosition.Y);
    }

    /// <summary>
    /// Where an item of <paramref name="width"/> stands with the content at <paramref name="contentX"/> (negative once
    /// scrolled right, so -contentX is the view's left edge): against its section's right end once the edge has come
    /// that far, else at its section's start until the edge passes that, then on the edge.
    /// </summary>
    public static float Place(float contentX, float width, float leftLimit, float rightLimit)
    {
        if (contentX + rightLimit <= width)
            return rightLimit - width;
        return leftLimit >= -contentX ? leftLimit : -contentX;
    }
}
