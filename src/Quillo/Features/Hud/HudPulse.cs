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
    // Kept from one breathing to the next, held still in between: a lesson that opens makes no tween.
    private Tweener<Vector3>? _tween;

    public bool IsPlaying => _tween is { isActive: true, isPlaying: true };

    public void Play()
    {
        if (IsPlaying)
            return;
        _restScale = transform.localScale;
        var top = _restScale * (1f + _amplitude);
        if (_tween is { isActive: true })
            _tween.Rerun(top);
        else
            _tween = Breath(top);
    }

    public void ResetPulse()
    {
        if (!IsPlaying)
            return;
        _tween!.Pause();
        transform.localScale = _restScale;
    }

    /// <summary>
    /// Makes now the tween the part breathes with, held still until <see cref="Play"/>. A part hidden all along (the
    /// task box of an arena's HUD) never wakes its pulse, which is then not told when it goes: whoever readied it lets
    /// its tween go with <see cref="Release"/>.
    /// </summary>
    public void Ready()
    {
        if (_tween is { isActive: true })
            return;
        _tween = Breath(transform.localScale * (1f + _amplitude));
        _tween.Pause();
    }

    private Tweener<Vector3> Breath(Vector3 top) =>
        transform.TweenScale(top, _period * 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetAutoKill(false);

    protected override void OnDisable() => ResetPulse();

    protected override void OnDestroy() => Release();

    /// <summary>Lets the tween go, the part left as it is; the next <see cref="Play"/> makes another.</summary>
    public void Release()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>
    /// The pulse of <paramref name="part"/>, added the first time it is asked for (the overlay asks as the HUD is
    /// built), with its tween made ready.
    /// </summary>
    public static HudPulse On(SceneObject part, float amplitude = 0.08f)
    {
        var pulse = part.GetComponent<HudPulse>() ?? part.AddComponent<HudPulse>();
        pulse.Setup(amplitude);
        pulse.Ready();
        return pulse;
    }
}
