using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>
/// Flames on a burning car: they burn for <see cref="_activeTime"/> seconds after the last hit, then stop, and the
/// object goes two seconds later, once the last flames have died down. A hit while burning only winds the time back up.
/// </summary>
public sealed class FlameThrowerUltimatePostEffect : UltimatePostEffectBase
{
    private const float FadeSeconds = 2f;

    public ParticleSystem[] _particleSystems = Array.Empty<ParticleSystem>();
    public float _activeTime;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ParticleSystem[] particleSystems, float activeTime)
    {
        _particleSystems = particleSystems;
        _activeTime = activeTime;
    }

    public float _currentActiveTime;
    private Routine? _show;

    public override bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            if (!value)
            {
                _currentActiveTime = 0f;
                return;
            }
            gameObject.SetActive(true);
            // A show stopped by the object going off is over, whatever the time left says.
            if (_show != null && !_show.isDone)
            {
                if (_currentActiveTime > 0f)
                {
                    _currentActiveTime = _activeTime;
                    return;
                }
                StopCoroutine(_show);
            }
            _currentActiveTime = _activeTime;
            _show = StartCoroutine(ShowFlame());
        }
    }

    private IEnumerator ShowFlame()
    {
        ActivateParticleSystems();
        while (_currentActiveTime > 0f)
        {
            _currentActiveTime -= Time.deltaTime;
            yield return null;
        }
        DeactivateParticleSystems();
        yield return Yields.Seconds(FadeSeconds);
        _show = null;
        gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        DeactivateParticleSystems();
    }

    private void ActivateParticleSystems()
    {
        foreach (var particles in _particleSystems)
            particles?.Play();
    }

    private void DeactivateParticleSystems()
    {
        foreach (var particles in _particleSystems)
            particles?.Stop();
    }
}
