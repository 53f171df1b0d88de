/*
 * Swings the object's scale on a sine wave: Play captures the rest scale, Update multiplies it by
 * the wave, and ResetPulse puts it back.
 */
using System.Numerics;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>A looping scale pulse around the object's rest scale, stopped with the scale restored.</summary>
public sealed class HUDRagePulse : Behaviour
{
    public float _amplitude = 0.08f;
    public float _period = 0.8f;
    private Vector3 _restScale = Vector3.One;
    private float _time;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        // A second Play in mid-pulse would capture an already swollen scale as the rest scale.
        if (IsPlaying) return;
        _restScale = transform.localScale;
        _time = 0f;
        IsPlaying = true;
    }

    public void ResetPulse()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        transform.localScale = _restScale;
    }

    protected override void Update()
    {
        if (!IsPlaying || _period <= 0f) return;
        _time += Time.unscaledDeltaTime;
        // With amplitude 0.08 and period 0.8, the factor peaks at 1.08 after 0.2 seconds and dips
        // to 0.92 at 0.6.
        var wave = 1f + _amplitude * MathF.Sin(_time / _period * MathF.Tau);
        transform.localScale = _restScale * wave;
    }
}
