/*
 * Scrolls content by moving its anchored position, driven by drags, the wheel, normalised
 * positions set by callers, and motion worked out in LateUpdate. The handlers and setters move the
 * content at once; LateUpdate adds coasting and spring-back, samples the drag speed and raises
 * onValueChanged. CalculateOffset compares the content and view rectangles to find how far the
 * content is out of place. Position writes go through SetContentPosition, which holds a disabled
 * axis still.
 */
using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// A view onto content larger than itself: dragging or the wheel moves <see cref="content"/> inside
/// <see cref="viewport"/> (which should carry a mask). The normalised position is 0..1 per axis (x: 0 shows
/// the left end; y: 0 shows the bottom, 1 the top) and is clamped to that range whenever it is read or set.
/// Released content keeps moving with <see cref="inertia"/>, slowing by <see cref="decelerationRate"/> per
/// second, and elastic content pulled past an end springs back in about <see cref="elasticity"/> seconds.
/// Movement runs on real time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Sampled from the content's movement during a drag, then used up by LateUpdate after release.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// The content's position at the end of the last LateUpdate. It means nothing until
    /// _hasPrevious is set, so the first run yields neither a speed nor an event.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _hasPrevious;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; its own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Elastic;
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    public UiEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    private RectTransform view => viewport ?? RectTransform.Of(gameObject);

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// Ends coasting only: elastic content lying past an end is still drawn back, as its offset
    /// alone starts the spring in LateUpdate.
    /// </summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Takes the share of the hidden length that lies before the view's left or bottom edge.
    /// Content 300 wide at x -50, in a view 100 wide at 0, hides 200, and 50 / 200 gives 0.25.
    /// </summary>
    private float GetNormalized(int axis)
    {
        if (content == null) return 0f;
        var c = content.worldRect;
        var v = view.worldRect;
        var hidden = axis == 0 ? c.width - v.width : c.height - v.height;
        var offset = axis == 0 ? v.x - c.x : v.y - c.y;
        // Content that fits has no hidden length to divide by, so the answer is one of the two
        // ends.
        if (hidden <= 0.001f) return offset > 0.001f ? 1f : 0f;
        return Math.Clamp(offset / hidden, 0f, 1f);
    }

    /// <summary>
    /// Inverse of GetNormalized: finds where the content's minimum edge belongs and shifts the
    /// anchored position by the difference. Velocity is left alone, so coasting content moves on
    /// from the new place.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        // Math.Clamp alone would let NaN through into the content's position.
        value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
        var c = content.worldRect;
        var v = view.worldRect;
        var hidden = axis == 0 ? c.width - v.width : c.height - v.height;
        if (hidden <= 0f) return;
        var wantedMin = (axis == 0 ? v.x : v.y) - value * hidden;
        var delta = wantedMin - (axis == 0 ? c.x : c.y);
        if (MathF.Abs(delta) < 1e-4f) return;
        var p = content.anchoredPosition;
        if (axis == 0) p.X += delta;
        else p.Y += delta;
        SetContentPosition(p);
    }

    /// <summary>How far the content must move to sit within the view, after moving it by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // The rectangles show the content where it is now, so delta stands for a move not made
        // yet. With the view at 0..100 and content 300 wide starting at 20, X comes out as -20.
        if (content == null || movementType == ScrollMovementType.Unrestricted) return Vector2.Zero;
        var c = content.worldRect;
        var v = view.worldRect;
        var offset = Vector2.Zero;
        if (horizontal)
        {
            var min = c.x + delta.X;
            var max = c.xMax + delta.X;
            if (c.width <= v.width || min > v.x) offset.X = v.x - min;
            else if (max < v.xMax) offset.X = v.xMax - max;
        }
        if (vertical)
        {
            var min = c.y + delta.Y;
            var max = c.yMax + delta.Y;
            // Short content sits at the top of the view.
            if (c.height <= v.height || max < v.yMax) offset.Y = v.yMax - max;
            else if (min > v.y) offset.Y = v.y - min;
        }
        return offset;
    }

    /// <summary>
    /// Grows ever more slowly with the overstretch, keeps its sign and stays below the view size:
    /// 100 units in a view of 200 give about 43. The lower bound of 1 prevents division by zero for
    /// a collapsed view.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);

    private void SetContentPosition(Vector2 position)
    {
        if (content == null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position == current) return;
        content.anchoredPosition = position;
    }

    /// <summary>
    /// Pointer positions are in pixels and content positions in canvas units: at scale factor 2,
    /// 100 pixels of travel count as 50 units.
    /// </summary>
    private Vector2 PointerInCanvas(PointerEventData data)
    {
        var canvas = view.rootCanvas;
        return data.position / (canvas?.scaleFactor ?? 1f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || eventData.button != 0) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        // From the press, so the content does not lag the pointer by the drag threshold.
        var canvas = view.rootCanvas;
        _pointerStart = eventData.pressPosition / (canvas?.scaleFactor ?? 1f);
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null) return;
        // Measured from the start of the drag rather than added up per event, so rounding errors
        // do not build up.
        var position = _contentStart + (PointerInCanvas(eventData) - _pointerStart);
        var offset = CalculateOffset(position - content.anchoredPosition);
        if (movementType == ScrollMovementType.Clamped) position += offset;
        else if (movementType == ScrollMovementType.Elastic)
        {
            var v = view.worldRect;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, v.width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, v.height);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so LateUpdate can carry the movement on.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        var delta = eventData.scrollDelta;
        // The wheel moves a vertical view; a horizontal-only view takes it sideways.
        if (!vertical && horizontal && delta.X == 0f) delta.X = delta.Y;
        var position = content.anchoredPosition;
        if (horizontal) position.X += delta.X * scrollSensitivity;
        if (vertical) position.Y -= delta.Y * scrollSensitivity;
        // The wheel stops at the ends in elastic mode as well as in clamped mode.
        if (movementType != ScrollMovementType.Unrestricted) position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>
    /// Moves free content first, then samples the drag speed, then reports. The event comes last so
    /// that one call covers whatever moved the content since the previous run.
    /// </summary>
    protected override void LateUpdate()
    {
        if (content == null) return;
        var dt = Time.unscaledDeltaTime;
        var position = content.anchoredPosition;
        var offset = CalculateOffset(Vector2.Zero);
        // An offset is enough to enter without any velocity, so content left out of place by a
        // resize is brought back too.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0f)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var vel = axis == 0 ? _velocity.X : _velocity.Y;
                var pos = axis == 0 ? position.X : position.Y;
                if (movementType == ScrollMovementType.Elastic && off != 0f)
                {
                    // The speed passes in and out through vel, so the release speed carries into
                    // the spring and on to the next frame.
                    pos = Mathematics.Mathf.SmoothDamp(pos, pos + off, ref vel, elasticity, float.PositiveInfinity, dt);
                    if (MathF.Abs(vel) < 1f) vel = 0f;
                }
                else if (inertia)
                {
                    // Using dt as the exponent makes the slowdown independent of the frame rate:
                    // at 0.135, a speed of 1000 falls to 135 after one second.
                    vel *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(vel) < 1f) vel = 0f;
                    pos += vel * dt;
                }
                else vel = 0f;
                if (axis == 0)
                {
                    position.X = pos;
                    _velocity.X = vel;
                }
                else
                {
                    position.Y = pos;
                    _velocity.Y = vel;
                }
            }
            if (movementType == ScrollMovementType.Clamped)
            {
                // The content has not moved yet, so the planned step is passed in and corrected
                // before it is written.
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentPosition(position);
        }
        if (_dragging && inertia && dt > 0f && _hasPrevious)
        {
            // Blends towards the latest speed, by a fifth at a dt of 0.02, so one jerky frame does
            // not decide the release speed and holding still lets it fade.
            var moved = (content.anchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, moved, Math.Min(1f, dt * 10f));
        }
        var now = content.anchoredPosition;
        // Compares positions, not normalised values: content moving beyond an end still raises the
        // event with a clamped value, while a resize that leaves the position alone raises none.
        if (_hasPrevious && now != _previousPosition) onValueChanged.Invoke(normalizedPosition);
        _previousPosition = now;
        _hasPrevious = true;
    }
}
