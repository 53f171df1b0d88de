/*
 * Positions a scroll view's content either by normalized value or by anchored position. The
 * position methods adjust the target, then pass it to MoveNow, or to Ease, which runs a coroutine
 * over several frames. Both leave an axis that does not scroll where it is, and Clamp brings the
 * result back into the scroll range.
 */
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>Moves a scroll view's content to a place, at once or eased over half a second, never past its ends.</summary>
public sealed class GUIChangePositionScroll : Behaviour
{
    public const float EaseSeconds = 0.5f;

    public enum ETypeChangeScroll
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    public ScrollRect? _scroll;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ScrollRect? scroll)
    {
        _scroll = scroll;
    }

    private Routine? _easing;

    public UiEvent<Vector2>? OnValueChanged => _scroll?.onValueChanged;

    public RectTransform? Viewport => _scroll?.viewport;

    public void ChangeHorizontalScroll(float value)
    {
        if (_scroll != null)
            _scroll.horizontalNormalizedPosition = value;
    }

    public void ChangeVerticalScroll(float value)
    {
        if (_scroll != null)
            _scroll.verticalNormalizedPosition = value;
    }

    /// <summary>
    /// Only the eased path shifts the target by half the viewport's width: with a viewport 800
    /// wide, an X of -600 eases to -200, while an immediate move goes to -600. A missing viewport
    /// adds nothing.
    /// </summary>
    public void ChangeScrollToPosition(Vector2 anchored, bool immediate)
    {
        if (immediate)
        {
            MoveNow(anchored);
            return;
        }
        var width = Viewport?.rect.width ?? 0f;
        Ease(new Vector2(anchored.X + width * 0.5f, anchored.Y));
    }

    public void ChangeScrollToPosition(Vector2 anchored, bool immediate, ETypeChangeScroll type)
    {
        var target = anchored;
        // Right keeps the content's current height; Left and Center use the point as given.
        if (type == ETypeChangeScroll.Right && _scroll?.content != null)
            target.Y = _scroll.content.anchoredPosition.Y;
        if (immediate)
            MoveNow(target);
        else
            Ease(target);
    }

    public void ChangeScrollToLeftPosition(Vector2 anchored, bool immediate)
    {
        if (immediate)
            MoveNow(anchored);
        else
            Ease(anchored);
    }

    private void MoveNow(Vector2 target)
    {
        if (_scroll?.content == null)
            return;
        // Ends any leftover scroll velocity, which would otherwise carry the content off the new
        // place.
        _scroll.StopMovement();
        // A strip that only scrolls sideways keeps its height where its layout put it.
        if (!_scroll.vertical)
            target.Y = _scroll.content.anchoredPosition.Y;
        if (!_scroll.horizontal)
            target.X = _scroll.content.anchoredPosition.X;
        _scroll.content.anchoredPosition = target;
        Clamp();
    }

    private void Clamp()
    {
        if (_scroll == null)
            return;
        // Normalized positions run from 0 to 1, so a target beyond an end, say 1.2, is pulled back
        // to 1.
        _scroll.verticalNormalizedPosition = Math.Clamp(_scroll.verticalNormalizedPosition, 0f, 1f);
        _scroll.horizontalNormalizedPosition = Math.Clamp(_scroll.horizontalNormalizedPosition, 0f, 1f);
    }

    private void Ease(Vector2 target)
    {
        // A coroutine needs an active object, so a disabled one jumps straight to the target.
        if (!isActiveAndEnabled)
        {
            MoveNow(target);
            return;
        }
        // The earlier ease is stopped first, or two would write the content's position in the same
        // frames.
        StopCoroutine(_easing);
        _easing = StartCoroutine(EaseTo(target));
    }

    private IEnumerator EaseTo(Vector2 target)
    {
        if (_scroll?.content == null)
            yield break;
        var begin = _scroll.content.anchoredPosition;
        if (!_scroll.vertical)
            target.Y = begin.Y;
        if (!_scroll.horizontal)
            target.X = begin.X;
        var t = 0f;
        while (t < EaseSeconds)
        {
            t += Time.deltaTime;
            // A quarter sine wave, quick at first and slow at the end: halfway through, at 0.25 s,
            // k is about 0.71.
            var k = Math.Clamp(MathF.Sin(t / EaseSeconds * MathF.PI / 2f), 0f, 1f);
            _scroll.content.anchoredPosition = begin + (target - begin) * k;
            // Clamped on each step, so a target past an end stops at the edge during the ease.
            Clamp();
            yield return Yields.EndOfFrame;
        }
    }
}
