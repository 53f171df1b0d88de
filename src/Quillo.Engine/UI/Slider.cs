/*
 * Keeps a number within a range and mirrors it in the anchors of the fill and the handle. Values
 * from code, range changes and pointer input all end in Set, which limits the value, redraws and
 * then notifies if asked. Pointer input gets there through SetFromPointer and normalizedValue,
 * undoing the mapping that UpdateVisuals applies.
 */
using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (clamped, rounded with
/// <see cref="wholeNumbers"/>), shown by stretching <see cref="fillRect"/> and placing <see cref="handleRect"/>,
/// and set by pressing or dragging along the slider.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _whole;

    public UiEvent<float> onValueChanged { get; } = new();

    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    public SliderDirection direction { get; set; }

    public float minValue
    {
        get => _min;
        // Fits the current value to the new range without raising the event. A value cut down here
        // is not restored when the range widens again, so set the range before the value.
        set { _min = value; Set(_value, false); }
    }

    public float maxValue
    {
        get => _max;
        set { _max = value; Set(_value, false); }
    }

    public bool wholeNumbers
    {
        get => _whole;
        set { _whole = value; Set(_value, false); }
    }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. A minimum above the maximum works
        // too: from 10 to 0, a value of 2 reads as 0.8.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its bounds are the wrong way round, so they are sorted first.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsFinite(input) ? Math.Clamp(input, lo, hi) : lo;
        if (_whole) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        // Runs even for an unchanged value, because a new range moves the handle: 5 sits at 0.5 of
        // 0..10 but at 0.25 of 0..20.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private bool reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    private int axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void UpdateVisuals()
    {
        var t = normalizedValue;
        if (fillRect != null)
        {
            // The fill spans its parent fully across the other axis. With a value of 0.25, right
            // to left, it covers 0.75 to 1.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (axis == 0)
            {
                if (reversed) min.X = 1f - t;
                else max.X = t;
            }
            else
            {
                if (reversed) min.Y = 1f - t;
                else max.Y = t;
            }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            // Only the anchors along the slider change; the handle keeps its own across it.
            var at = reversed ? 1f - t : t;
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            if (axis == 0) min.X = max.X = at;
            else min.Y = max.Y = at;
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Rectangles and direction can be assigned without a redraw, so they are brought up to
        // date here.
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        // Anchors are fractions of the parent, so the pointer is measured against the parent of
        // the handle, or of the fill without a handle.
        var area = (handleRect ?? fillRect)?.parentRect ?? RectTransform.Of(gameObject);
        var canvas = area.rootCanvas;
        var point = eventData.position / (canvas?.scaleFactor ?? 1f);
        var r = area.worldRect;
        // With the area at x 100 and 200 wide, a pointer at 250 gives 0.75, stored as 0.25 when
        // reversed. An area without size gives 0.
        var t = axis == 0 ? (r.width > 0f ? (point.X - r.x) / r.width : 0f) : (r.height > 0f ? (point.Y - r.y) / r.height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = reversed ? 1f - t : t;
    }
}
