using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// Beside a scroll view: asked to show an element of its list, it slides the list in a quarter second until the
/// element, with the margin the list's layout puts round it (the padding at an end, half the spacing between
/// rows), is wholly inside the view. An element already in view moves nothing.
/// </summary>
public sealed class UiSelectorScrollExtension : Behaviour
{
    public const float MoveTime = 0.25f;

    /// <summary>Within this many units an element counts as touching its list's end.</summary>
    public const float EdgeTolerance = 5f;

    public enum ScrollDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>An element's extent in content coordinates: from the content's top-left corner, x right, y down.</summary>
    public readonly record struct RT(Vector2 StartPos, Vector2 EndPos);

    public ScrollRect? _scroll;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ScrollRect? scroll)
    {
        _scroll = scroll;
    }

    public bool? _inertia;

    private Routine? _move;

    public ScrollRect? Scroll => _scroll;

    public RectTransform? Viewport => _scroll?.viewport;

    public RectTransform? Content => _scroll?.content;

    public ScrollDirection Direction => _scroll is { horizontal: true } ? ScrollDirection.Horizontal : ScrollDirection.Vertical;

    /// <summary>Whether a slide is under way.</summary>
    public bool Moving => _move != null;

    public void ShowElement(RectTransform element)
    {
        if (!IsElementListScrollMember(element) || !isActiveAndEnabled) return;
        StartCoroutine(ShowLater(element));
    }

    private IEnumerator ShowLater(RectTransform element)
    {
        // Layout groups place a newly chosen element within two frames.
        yield return null;
        yield return null;
        if (!IsAlive(element)) yield break;
        var rt = CalculateElementLimits(element);
        if (!IsElementCompletelyVisible(rt)) MoveElement(rt, MoveTime);
    }

    public bool IsElementListScrollMember(RectTransform element)
    {
        var content = Content;
        if (content == null) return false;
        for (var t = element.transform.parent; t != null; t = t.parent)
            if (t == content.transform) return true;
        return false;
    }

    public RT CalculateElementLimits(RectTransform element)
    {
        var content = Content!;
        // Canvas units with every scale on the way applied; the view and the content's position are in the content's
        // own units, which differ when the list is drawn smaller (the settings window in a 4:3 window).
        var scale = content.transform.lossyScale;
        var sx = scale.X > 0f ? scale.X : 1f;
        var sy = scale.Y > 0f ? scale.Y : 1f;
        static Rect Unscaled(Rect r, float x, float y) => new(r.x / x, r.y / y, r.width / x, r.height / y);
        var c = Unscaled(content.worldRect, sx, sy);
        var e = Unscaled(element.worldRect, sx, sy);
        var top = c.y + c.height;
        var start = new Vector2(e.x - c.x, top - (e.y + e.height));
        var end = new Vector2(e.x + e.width - c.x, top - e.y);
        // The margin of the layout group the element sits in: its padding at the list's ends, half its spacing between.
        if (element.transform.parent?.gameObject.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } group)
        {
            var parent = Unscaled(RectTransform.Of(element.transform.parent.gameObject).worldRect, sx, sy);
            if (Direction == ScrollDirection.Vertical)
            {
                var first = MathF.Abs(parent.y + parent.height - (e.y + e.height) - group.padding.top) < EdgeTolerance;
                var last = MathF.Abs(e.y - group.padding.bottom - parent.y) < EdgeTolerance;
                start.Y -= first ? group.padding.top : group.spacing / 2f;
                end.Y += last ? group.padding.bottom : group.spacing / 2f;
            }
            else
            {
                var first = MathF.Abs(e.x - group.padding.left - parent.x) < EdgeTolerance;
                var last = MathF.Abs(parent.x + parent.width - (e.x + e.width) - group.padding.right) < EdgeTolerance;
                start.X -= first ? group.padding.left : group.spacing / 2f;
                end.X += last ? group.padding.right : group.spacing / 2f;
            }
        }
        return new RT(start, end);
    }

    public bool IsElementCompletelyVisible(RT rt)
    {
        var content = Content!;
        var view = Viewport!.rect;
        var at = content.anchoredPosition;
        return Direction == ScrollDirection.Horizontal
            ? rt.StartPos.X >= -at.X && rt.EndPos.X <= view.width - at.X
            : rt.StartPos.Y >= at.Y && rt.EndPos.Y <= at.Y + view.height;
    }

    public void MoveElement(RT rt, float time)
    {
        var scroll = _scroll!;
        _inertia ??= scroll.inertia;
        if (_move != null) StopCoroutine(_move);
        var at = Content!.anchoredPosition;
        var view = Viewport!.rect;
        Vector2 target;
        if (Direction == ScrollDirection.Horizontal)
            target = new Vector2(rt.StartPos.X < -at.X ? -rt.StartPos.X : at.X - (rt.EndPos.X - (view.width - at.X)), 0f);
        else
            target = new Vector2(0f, rt.StartPos.Y < at.Y ? rt.StartPos.Y : at.Y + (rt.EndPos.Y - (at.Y + view.height)));
        _move = StartCoroutine(MoveElementToViewport(target, time));
    }

    public IEnumerator MoveElementToViewport(Vector2 to, float time)
    {
        var scroll = _scroll!;
        var content = Content!;
        scroll.inertia = false;
        scroll.StopMovement();
        var from = content.anchoredPosition;
        var elapsed = 0f;
        while (elapsed <= time)
        {
            content.anchoredPosition = from + (to - from) * Math.Clamp(time > 0f ? elapsed / time : 1f, 0f, 1f);
            scroll.normalizedPosition = scroll.normalizedPosition;
            yield return null;
            // Unscaled: the race's settings slide while the race stands paused.
            elapsed += Time.unscaledDeltaTime;
        }
        content.anchoredPosition = to;
        scroll.normalizedPosition = scroll.normalizedPosition;
        scroll.inertia = _inertia ?? false;
        _move = null;
    }
}
