using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// Arranges the active children of its object (in sibling order) inside its rectangle less the padding. Children
/// placed by a group are anchored to the group's top-left corner. Its own sizes (min, preferred, flexible) are
/// what its children need, so a <see cref="ContentSizeFitter"/> can size the group to its contents.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;
    protected readonly List<RectTransform> rectChildren = new();
    internal readonly List<Transform> _lastChildren = new();

    public RectOffset padding { get; set; } = new();

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    protected override void OnEnable()
    {
        UiModule.Find()?.Register(this);
        rectTransform.SetDirty();
    }

    protected override void OnDisable()
    {
        UiModule.Find()?.Unregister(this);
        rectTransform.SetDirty();
    }

    internal void CollectChildren()
    {
        rectChildren.Clear();
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt == null || LayoutUtility.IgnoresLayout(rt)) continue;
            rectChildren.Add(rt);
        }
    }

    /// <summary>True when the children (or their order) differ from the last layout; remembers the current ones.</summary>
    internal bool ChildrenChanged()
    {
        var t = transform;
        var changed = _lastChildren.Count != t.childCount;
        if (!changed)
            for (var i = 0; i < _lastChildren.Count; i++)
                if (_lastChildren[i] != t.GetChild(i)) { changed = true; break; }
        if (!changed) return false;
        _lastChildren.Clear();
        for (var i = 0; i < t.childCount; i++) _lastChildren.Add(t.GetChild(i));
        return true;
    }

    /// <summary>Works out this group's min, preferred and flexible size on one axis from its children.</summary>
    internal abstract void CalculateLayoutInput(int axis);

    /// <summary>Places and sizes the children on one axis.</summary>
    internal abstract void SetLayout(int axis);

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = totalMin;
            _totalPreferred.X = totalPreferred;
            _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin;
            _totalPreferred.Y = totalPreferred;
            _totalFlexible.Y = totalFlexible;
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected float AlignmentOnAxis(int axis)
    {
        var a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts on an axis, from the left or the top.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var r = rectTransform.rect;
        return GetStartOffset(axis, requiredSpaceWithoutPadding, axis == 0 ? r.width : r.height);
    }

    /// <summary>As <see cref="GetStartOffset(int, float)"/> for a group <paramref name="size"/> long on the axis.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding, float size)
    {
        var available = size - (axis == 0 ? padding.horizontal : padding.vertical);
        var surplus = available - requiredSpaceWithoutPadding;
        return (axis == 0 ? padding.left : padding.top) + surplus * AlignmentOnAxis(axis);
    }

    protected static float SizeOf(RectTransform rect, int axis) => axis == 0 ? rect.rect.width : rect.rect.height;

    /// <summary>A child's size on an axis inside this group's rectangle <paramref name="groupRect"/>, without walking up the tree.</summary>
    protected static float SizeIn(RectTransform child, Rect groupRect, int axis)
    {
        var r = child.LocalRect(groupRect, out _);
        return axis == 0 ? r.width : r.height;
    }

    /// <summary>Puts a child <paramref name="pos"/> from the group's left (x) or top (y) edge, and optionally sizes it.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size = float.NaN)
    {
        if (float.IsNaN(size)) size = SizeOf(rect, axis);
        rect.SetLayoutAxis(axis, pos, size);
    }

    public float minWidth => _totalMin.X;
    public float preferredWidth => _totalPreferred.X;
    public float flexibleWidth => _totalFlexible.X;
    public float minHeight => _totalMin.Y;
    public float preferredHeight => _totalPreferred.Y;
    public float flexibleHeight => _totalFlexible.Y;
    public int layoutPriority => 0;
}
