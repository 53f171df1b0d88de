using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>
/// An arrow that bobs up and fades, over and over, to point at an upgrade the player can have now; put back still
/// and whole whenever it is hidden.
/// </summary>
public sealed class GUIUpgradeAvailableArrowDoTween : Behaviour
{
    public const float Rise = 24f;
    public const float Seconds = 1f;

    public RectTransform? _arrow;
    public CanvasGroup? _alpha;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? arrow, CanvasGroup? alpha)
    {
        _arrow = arrow;
        _alpha = alpha;
    }

    private Tween? _move;
    private Tween? _fade;

    protected override void OnEnable()
    {
        if (_arrow == null || _alpha == null)
            return;
        _arrow.anchoredPosition = Vector2.Zero;
        _alpha.alpha = 1f;
        // Menus run in real time whatever the game's time does.
        _move = _arrow.TweenAnchorPosY(Rise, Seconds).SetLoops(-1, LoopType.Restart).SetUpdate(true);
        _fade = _alpha.TweenAlpha(0f, Seconds).SetLoops(-1, LoopType.Restart).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        _move?.Kill();
        _fade?.Kill();
        _move = _fade = null;
        if (_arrow != null)
            _arrow.anchoredPosition = Vector2.Zero;
        if (_alpha != null)
            _alpha.alpha = 1f;
    }
}
