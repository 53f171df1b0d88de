using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Motion;
using Quillo.Engine;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>A bar that slides up into place each time it is shown, and is put back at its start when hidden.</summary>
public sealed class GUIBottomBarUpTween : Behaviour
{
    public RectTransform? _rectTransform;
    public float _startYPosition;
    public float _endYPosition;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? rectTransform, float startYPosition, float endYPosition)
    {
        _rectTransform = rectTransform;
        _startYPosition = startYPosition;
        _endYPosition = endYPosition;
    }

    public float _time = 0.35f;

    private Tween? _rectTransformTween;

    public bool IsSliding => _rectTransformTween is { isActive: true };

    protected override void OnEnable()
    {
        if (_rectTransform == null)
            return;
        _rectTransformTween?.Kill();
        SetY(_startYPosition);
        _rectTransformTween = _rectTransform.TweenAnchorPosY(_endYPosition, _time);
    }

    protected override void OnDisable()
    {
        _rectTransformTween?.Kill();
        _rectTransformTween = null;
        SetY(_startYPosition);
    }

    private void SetY(float y)
    {
        if (_rectTransform != null)
            _rectTransform.anchoredPosition = new System.Numerics.Vector2(_rectTransform.anchoredPosition.X, y);
    }
}
