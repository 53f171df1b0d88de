using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// Keeps the upper bar's left row (the player's button or Back and Home, then the reward marks) clear of the chips
/// on the right: the row ends a gap before the first chip shown, and its buttons squeeze towards their least widths
/// when a narrow window leaves them less room.
/// </summary>
public sealed class UpperBarLeftRowFit : Behaviour
{
    public const float Gap = 16f;

    public RectTransform? _row;
    public RectTransform? _inner;
    public RectTransform? _chips;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? row, RectTransform? inner, RectTransform? chips)
    {
        _row = row;
        _inner = inner;
        _chips = chips;
    }

    protected override void LateUpdate()
    {
        if (_row == null || _inner == null || _chips == null)
            return;
        var inner = _inner.worldRect;
        if (inner.width <= 0f)
            return;
        var toLocal = _inner.rect.width / inner.width;
        var half = _inner.rect.width * 0.5f;
        var room = half;
        foreach (var child in _chips.transform)
        {
            if (!child.gameObject.activeInHierarchy)
                continue;
            var left = (RectTransform.Of(child.gameObject).worldRect.xMin - inner.xMin) * toLocal - Gap;
            room = MathF.Min(room, left);
        }
        room = MathF.Max(0f, room);
        if (MathF.Abs(_row.offsetMax.X - room) < 0.5f && _row.anchorMax.X == 0f)
            return;
        _row.anchorMin = System.Numerics.Vector2.Zero;
        _row.anchorMax = new System.Numerics.Vector2(0f, 1f);
        _row.offsetMin = System.Numerics.Vector2.Zero;
        _row.offsetMax = new System.Numerics.Vector2(room, 0f);
    }
}
