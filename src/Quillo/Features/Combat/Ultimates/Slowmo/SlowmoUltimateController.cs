/*
 * Start puts this controller on the car's entity, through which SlowmoFieldSystem calls
 * ActivateEffects and DeactivateEffects. Activation restarts the particle field and shows the
 * distortion object, while deactivation only fades the volume and leaves those two alone. Both
 * fades are coroutines writing the same _volume.weight, so StartFade keeps one running at a time.
 */
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;
using Quillo.Features.Driving;
using Quillo.Features.Effects;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>
/// The slow-motion field around the caster's car; on the player's car also the screen look, faded in over
/// <see cref="_powerOnTime"/> and out over <see cref="_shutdownTime"/> (a fade from part-way takes that part of the time).
/// </summary>
public sealed class SlowmoUltimateController : Behaviour
{
    public ParticleSystem? _slowmoField;
    public SceneObject? _distortion;
    public PostEffectVolume? _volume;
    public float _powerOnTime;
    public float _shutdownTime;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ParticleSystem? slowmoField, SceneObject? distortion, PostEffectVolume? volume, float powerOnTime,
        float shutdownTime)
    {
        _slowmoField = slowmoField;
        _distortion = distortion;
        _volume = volume;
        _powerOnTime = powerOnTime;
        _shutdownTime = shutdownTime;
    }

    public bool _isPlayer;
    private Routine? _fade;

    protected override void Start()
    {
        var vehicle = GetComponentInParent<VehicleController>();
        if (vehicle == null || EntityLinkRegistry.FindEntity(vehicle.gameObject) is not GameEntity car)
            return;
        car.ReplaceSlowmoUltimateController(this);
        _isPlayer = car.isPlayer;
    }

    public void ActivateEffects(float time)
    {
        if (_slowmoField != null)
        {
            var field = _slowmoField.gameObject;
            // The duration changes while the object is off, so a repeated use goes through a full
            // off and on.
            field.SetActive(false);
            _slowmoField.duration = time;
            field.SetActive(true);
        }
        _distortion?.SetActive(true);
        if (_isPlayer)
            StartFade(ActivateVolume());
    }

    public void DeactivateEffects()
    {
        if (_isPlayer)
            StartFade(DeactivateVolume());
    }

    private void StartFade(IEnumerator fade)
    {
        // Without this stop, an unfinished fade would keep writing the weight against the new one.
        if (_fade != null)
            StopCoroutine(_fade);
        _fade = StartCoroutine(fade);
    }

    private IEnumerator ActivateVolume()
    {
        if (_volume == null)
            yield break;
        var w0 = _volume.weight;
        // Starting from weight 0.4 with _powerOnTime 2, the remaining 0.6 takes 1.2 seconds.
        var duration = (1f - w0) * _powerOnTime;
        var t = 0f;
        // The duration > 0 test avoids dividing by zero when the weight is already 1 or the time
        // is 0.
        while (t <= duration && duration > 0f)
        {
            _volume.weight = w0 + (1f - w0) * t / duration;
            yield return null;
            t += Time.deltaTime;
        }
        // The last step rarely lands on the exact end, so the final weight is set outright.
        _volume.weight = 1f;
    }

    private IEnumerator DeactivateVolume()
    {
        if (_volume == null)
            yield break;
        var w0 = _volume.weight;
        // From weight 0.25 with _shutdownTime 2 the fade lasts 0.5 seconds.
        var duration = w0 * _shutdownTime;
        var t = 0f;
        while (t <= duration && duration > 0f)
        {
            _volume.weight = w0 * (1f - t / duration);
            yield return null;
            t += Time.deltaTime;
        }
        _volume.weight = 0f;
    }
}
