using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// A badge in a top corner of a card on a scrolling strip. Where the strip's edge cuts the card, the badge slides
/// along the card's top to stay in the part of the card that is drawn; a sliver of card too narrow to hold it whole
/// leaves the badge out rather than showing half a word.
/// </summary>
public sealed class BadgeInSight : Behaviour
{
    /// <summary>The room kept between the badge and the edge of what is drawn.</summary>
    public const float Margin = 12f;

    private RectTransform? _badge;
    private RectTransform? _card;
    private CanvasGroup? _group;
    private RectTransform? _view;
    private bool _looked;
    private float _rest;

    /// <summary>Takes the badge, at its resting place on the card's right corner, and the card it rides on.</summary>
    public void Setup(RectTransform badge, RectTransform card)
    {
        _badge = badge;
        _card = card;
        _rest = badge.anchoredPosition.X;
        _group = badge.gameObject.GetComponent<CanvasGroup>() ?? badge.gameObject.AddComponent<CanvasGroup>();
        _group.blocksRaycasts = false;
    }

    protected override void LateUpdate() => Lay();

    /// <summary>Lays the badge inside the drawn part of its card.</summary>
    public void Lay()
    {
        if (_badge == null || _card == null || _group == null)
            return;
        if (!_looked)
        {
            _looked = true;
            for (var t = _card.transform.parent; t != null && _view == null; t = t.parent)
                if (t.gameObject.GetComponent<RectMask2D>() != null)
                    _view = RectTransform.Of(t.gameObject);
        }
        if (_view == null)
            return;
        var card = _card.worldRect;
        var view = _view.worldRect;
        var scale = card.width / MathF.Max(1f, _card.rect.width);
        var width = _badge.rect.width * scale;
        var margin = Margin * scale;
        var restRight = card.xMax + _rest * scale;
        var right = MathF.Min(restRight, view.xMax - margin);
        var left = right - width;
        var fits = left >= card.x + margin && left >= view.x;
        var shift = fits ? (restRight - right) / scale : 0f;
        // Written only when it moves: a new position lays the canvas out again, and a still map needs no new picture.
        var at = _badge.anchoredPosition;
        if (at.X != _rest - shift)
            _badge.anchoredPosition = new Vector2(_rest - shift, at.Y);
        _group.alpha = fits ? 1f : 0f;
    }
}
