using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Tweening;

namespace Quillo.Shared.Ui.Motion;

/// <summary>An element that spins about its z axis without end while it is shown, from no turn each time it shows.</summary>
public sealed class GUIRotationTween : Behaviour
{
    public float _rotationAmount = 360f;
    public float _duration = 5f;

    private Tween? _tween;

    public bool IsSpinning => _tween is { isActive: true };

    protected override void OnEnable()
    {
        _tween?.Kill();
        transform.localRotation = Quaternion.Identity;
        _tween = transform.TweenLocalRotation(new Vector3(0f, 0f, _rotationAmount), _duration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
        transform.localRotation = Quaternion.Identity;
    }
}
