using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Motion;

/// <summary>
/// An element that sways left and right without end while it is shown: right, then past its place to the left,
/// then back, in even moves; hidden, it stops where it started.
/// </summary>
public sealed class GUIHorizontalTransformTween : Behaviour
{
    public RectTransform? _objectToAnimate;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? objectToAnimate)
    {
        _objectToAnimate = objectToAnimate;
    }

    public float _animationDistanceLeft = 15f;
    public float _animationDistanceRight = 10f;
    public float _animationDuration = 15f;

    private Sequence? _sequence;
    private Vector2 _place;

    public bool IsSwaying => _sequence is { isActive: true };

    protected override void OnEnable()
    {
        var rect = _objectToAnimate;
        if (rect == null)
            return;
        StopAnimation();
        _place = rect.anchoredPosition;
        Sway(rect);
    }

    // The three moves, played round after round by one sequence: nothing is made anew as a round ends.
    private void Sway(RectTransform rect)
    {
        var place = _place;
        _sequence = Tweens.Sequence()
            .Append(rect.TweenAnchorPos(place + new Vector2(_animationDistanceRight, 0f), _animationDuration * 0.5f).SetEase(Ease.Linear))
            .Append(rect.TweenAnchorPos(place - new Vector2(_animationDistanceLeft, 0f), _animationDuration).SetEase(Ease.Linear))
            .Append(rect.TweenAnchorPos(place, _animationDuration * 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable() => StopAnimation();

    /// <summary>Stops the sway and puts the element back where it stood.</summary>
    public void StopAnimation()
    {
        if (_sequence == null)
            return;
        _sequence.Kill();
        _sequence = null;
        if (_objectToAnimate != null)
            _objectToAnimate.anchoredPosition = _place;
    }
}
