using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// The rectangle of a UI object, in canvas units, y up. Its size and place come from the parent's rectangle: the
/// anchors (0..1 of the parent) mark a reference area, <see cref="sizeDelta"/> is added to that area's size, and
/// <see cref="anchoredPosition"/> places the <see cref="pivot"/> relative to the anchors' reference point (the
/// anchors blended by the pivot). Add it to every UI object; children without one are not part of the UI tree.
/// The object's <see cref="Transform.localScale"/> (x, y) scales the rectangle about its pivot; rotation is not
/// applied to UI rectangles (a raw image alone draws its texture turned about z). Sibling order is draw order: later siblings draw on top.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // Filled top-down by the canvas pass: the rectangle relative to the pivot, the pivot in canvas space and the
    // accumulated scale. Reads between passes work them out from the parents instead.
    internal Rect _passRect;
    internal Vector2 _passPivot;
    internal Vector2 _passScale = Vector2.One;
    internal int _passChildCount = -1;
    internal int _componentCount = -1;
    internal Graphic? _graphic;
    internal CanvasGroup? _group;
    internal Canvas? _canvas;
    internal RectMask2D? _rectMask;
    internal Mask? _mask;
    internal LayoutGroup? _layoutGroup;
    internal ContentSizeFitter? _fitter;
    internal Selectable? _selectable;
    internal bool _hasLayoutInput;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { _anchorMin = value; SetDirty(); }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { _anchorMax = value; SetDirty(); }
    }

    /// <summary>The point (0..1 of the rectangle) the rectangle is placed, scaled and rotated about.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set { _pivot = value; SetDirty(); }
    }

    /// <summary>The pivot's place relative to the anchors' reference point, in canvas units.</summary>
    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set { _anchoredPosition = value; SetDirty(); }
    }

    /// <summary>The size added to the anchors' area: the full size when both anchors coincide.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { _sizeDelta = value; SetDirty(); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            SetDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            SetDirty();
        }
    }

    /// <summary>The rectangle relative to its pivot, in this object's own units (before scale).</summary>
    public Rect rect
    {
        get
        {
            var parent = parentRect;
            if (parent == null) return RootRect();
            return LocalRect(parent.rect, out _);
        }
    }

    /// <summary>The rectangle in canvas units (bottom-left of the root canvas at 0, 0), scale applied.</summary>
    public Rect worldRect
    {
        get
        {
            Resolve(out var local, out var pivotAt, out var scale);
            return ToWorld(local, pivotAt, scale);
        }
    }

    /// <summary>The centre of the rectangle in canvas units.</summary>
    public Vector2 worldCenter => worldRect.center;

    /// <summary>The parent's rectangle transform, or null at the top of a UI tree.</summary>
    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>The root canvas this rectangle is drawn on, or null.</summary>
    public Canvas? rootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t != null; t = t.parent)
            {
                var canvas = t.gameObject.GetComponent<Canvas>();
                if (canvas != null) found = canvas;
            }
            return found;
        }
    }

    /// <summary>Fills four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("needs an array of four corners", nameof(corners));
        var r = worldRect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Fills four corners relative to the pivot, in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("needs an array of four corners", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = parentRect;
        var parentSize = parent == null ? RootRect().size : parent.rect.size;
        var d = _sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = d;
    }

    /// <summary>Anchors to all four parent edges with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>Takes anchors, pivot, position, size and scale from another rectangle.</summary>
    public void CopyFrom(RectTransform other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _anchoredPosition = other._anchoredPosition;
        _sizeDelta = other._sizeDelta;
        transform.localScale = other.transform.localScale;
        SetDirty();
    }

    /// <summary>Marks this rectangle's canvas for a layout rebuild before it is next drawn or hit.</summary>
    public void SetDirty()
    {
        if (_object == null) return;
        for (var t = transform; t != null; t = t.parent)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas != null) canvas._layoutDirty = true;
        }
    }

    internal override void HierarchyActivationChanged() => SetDirty();

    /// <summary>A layout group's placement on one axis: anchored to the parent's left (x) or top (y) edge,
    /// <paramref name="pos"/> in from it, <paramref name="size"/> long. Does not mark the layout dirty.</summary>
    internal void SetLayoutAxis(int axis, float pos, float size)
    {
        if (axis == 0)
        {
            _anchorMin.X = _anchorMax.X = 0f;
            _sizeDelta.X = size;
            _anchoredPosition.X = pos + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = 1f;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = -pos - size * (1f - _pivot.Y);
        }
    }

    /// <summary>A fitter's size on one axis, whatever the anchors. Does not mark the layout dirty.</summary>
    internal void SetLayoutSize(int axis, float size)
    {
        var parent = parentRect;
        var parentSize = parent == null ? RootRect().size : parent.rect.size;
        if (axis == 0) _sizeDelta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
    }

    internal Vector2 localScale2
    {
        get
        {
            var s = transform.localScale;
            return new Vector2(s.X, s.Y);
        }
    }

    internal Rect RootRect()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        var size = canvas != null ? canvas.size : _sizeDelta;
        return new Rect(-_pivot * size, size);
    }

    /// <summary>This rectangle relative to its pivot, and where its pivot sits in the parent's pivot space.</summary>
    internal Rect LocalRect(Rect parent, out Vector2 pivotInParent)
    {
        var aMin = parent.position + _anchorMin * parent.size;
        var aMax = parent.position + _anchorMax * parent.size;
        var size = aMax - aMin + _sizeDelta;
        var reference = aMin + (aMax - aMin) * _pivot;
        pivotInParent = reference + _anchoredPosition;
        return new Rect(-_pivot * size, size);
    }

    internal static Rect ToWorld(Rect local, Vector2 pivotAt, Vector2 scale)
    {
        var a = pivotAt + local.min * scale;
        var b = pivotAt + local.max * scale;
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private void Resolve(out Rect local, out Vector2 pivotAt, out Vector2 scale)
    {
        var parent = parentRect;
        if (parent == null)
        {
            local = RootRect();
            pivotAt = -local.position;
            scale = Vector2.One;
            return;
        }
        parent.Resolve(out var parentLocal, out var parentPivot, out var parentScale);
        local = LocalRect(parentLocal, out var inParent);
        pivotAt = parentPivot + inParent * parentScale;
        scale = parentScale * localScale2;
    }

    /// <summary>Makes sure a UI object has a rectangle transform; returns it.</summary>
    public static RectTransform Of(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
}
