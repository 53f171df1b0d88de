using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Tweening;

namespace Quillo.Features.Hud;

/// <summary>
/// A part of the HUD a lesson points at breathes: its scale swells and settles again, on real time (a lesson holds
/// the race still), until the lesson lets it go and the part is back at its own size.
/// </summary>
public sealed class HudPulse : Behaviour
{
    /// <summary>How much larger the part grows at the top of a breath.</summary>
    public float _amplitude = 0.08f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float amplitude)
    {
        _amplitude = amplitude;
    }

    /// <summary>Real seconds of one swell and settle.</summary>
    public float _period = 0.9f;

    private Vector3 _restScale = Vector3.One;
    private Tweener<Vector3>? _tween;

    public bool IsPlaying => _tween is { isActive: true };

    public void Play()
    {
        if (IsPlaying)
            return;
        _restScale = transform.localScale;
        _tween = transform.TweenScale(_restScale * (1f + _amplitude), _period * 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    public void ResetPulse()
    {
        if (_tween == null)
            return;
        _tween.Kill();
        _tween = null;
        transform.localScale = _restScale;
    }

    protected override void OnDisable() => ResetPulse();

    /// <summary>The pulse of <paramref name="part"/>, added the first time it is asked for (the overlay asks as the HUD is built).</summary>
    public static HudPulse On(SceneObject part, float amplitude = 0.08f)
    {
        var pulse = part.GetComponent<HudPulse>() ?? part.AddComponent<HudPulse>();
        pulse.Setup(amplitude);
        return pulse;
    }
}
