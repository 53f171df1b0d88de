using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Tournaments;

/// <summary>Where a row should stand in a board's visible area.</summary>
public enum ElementPosition
{
    none = 0,
    top = 1,
    middle = 2,
    bottom = 3,
}

/// <summary>
/// Moves a board's scroll view so that one row (the player's) stands at the top, middle or bottom of the visible
/// area, at once or over a time, never past the end of the list.
/// </summary>
public sealed class GUILeaderboardScroll : Behaviour
{
    private ScrollRect? _scroll;

    /// <summary>The rectangle whose height is the visible height of the board.</summary>
    public RectTransform? _content { get; private set; }

    /// <summary>Hands the scroll its list, the list's visible rectangle and the rows' visible height.</summary>
    public void Setup(ScrollRect scroll, RectTransform content, float viewportHeight)
    {
        _scroll = scroll ?? throw new ArgumentNullException(nameof(scroll));
        _content = content ?? throw new ArgumentNullException(nameof(content));
        _viewportHeight = viewportHeight;
    }

    private float _viewportHeight;
    private Routine? _moving;

    protected override void Awake()
    {
        if (_content != null)
            _viewportHeight = MathF.Abs(_content.sizeDelta.Y);
    }

    /// <summary>The visible height, read from the content rectangle when the scroll was made (or set by the builder).</summary>
    public float ViewportHeight
    {
        get => _viewportHeight;
        set => _viewportHeight = value;
    }

    /// <summary>
    /// The content position that shows an element at <paramref name="elementY"/> (its anchored y, rows going down
    /// as negative values) of height <paramref name="elementHeight"/> at <paramref name="position"/>, in a list
    /// that reaches <paramref name="beyondView"/> past the <paramref name="viewport"/>'s height.
    /// </summary>
    public static float Target(float elementY, float elementHeight, float viewport, float beyondView, ElementPosition position)
    {
        var above = MathF.Abs(elementY) - elementHeight;
        var content = beyondView + viewport;
        var room = viewport - elementHeight;
        var target = position switch
        {
            ElementPosition.bottom => MathF.Max(above - room, 0f),
            ElementPosition.middle => MathF.Max(above - room / 2f, 0f),
            ElementPosition.top => MathF.Max(above, 0f),
            _ => 0f,
        };
        if (position != ElementPosition.none && content - target < elementHeight / 2f + room)
            target = MathF.Max(content - viewport, 0f);
        return target;
    }

    /// <summary>Scrolls so that <paramref name="element"/> stands at <paramref name="position"/>, over |time| seconds.</summary>
    public void SetScrollOnPosition(RectTransform element, ElementPosition position, float time, AnimationCurve? curve = null)
    {
        var list = _scroll?.content;
        if (list == null)
            return;
        var target = new Vector2(0f, Target(element.anchoredPosition.Y, element.sizeDelta.Y, _viewportHeight, list.sizeDelta.Y - _viewportHeight, position));
        if (_moving != null)
            StopCoroutine(_moving);
        _moving = null;
        if (time == 0f || !gameObject.activeInHierarchy)
        {
            Place(target);
            return;
        }
        _moving = StartCoroutine(curve is { length: > 1 } ? SetScrollOnPositionAnim(target, MathF.Abs(time), curve) : SetScrollOnPositionAnim(target, MathF.Abs(time)));
    }

    /// <summary>Linear: each frame covers t/T of what is left, so the motion slows as it arrives.</summary>
    public IEnumerator SetScrollOnPositionAnim(Vector2 target, float time)
    {
        for (var t = 0f; t < time; t += Time.deltaTime)
        {
            Place(Vector2.Lerp(Current, target, Math.Clamp(t / time, 0f, 1f)));
            yield return null;
        }
        Place(target);
        _moving = null;
    }

    /// <summary>Along a curve: each step covers the curve's value of what is left.</summary>
    public IEnumerator SetScrollOnPositionAnim(Vector2 target, float time, AnimationCurve curve)
    {
        var speed = 1f / time;
        for (var p = 0f; p < 1f; p += Time.deltaTime * speed)
        {
            Place(Vector2.Lerp(Current, target, Math.Clamp(curve.Evaluate(p), 0f, 1f)));
            yield return null;
        }
        Place(target);
        _moving = null;
    }

    private Vector2 Current => _scroll?.content?.anchoredPosition ?? Vector2.Zero;

    private void Place(Vector2 position)
    {
        if (_scroll?.content == null)
            return;
        _scroll.content.anchoredPosition = position;
        _scroll.verticalNormalizedPosition = Math.Clamp(_scroll.verticalNormalizedPosition, 0f, 1f);
        _scroll.horizontalNormalizedPosition = Math.Clamp(_scroll.horizontalNormalizedPosition, 0f, 1f);
    }
}
