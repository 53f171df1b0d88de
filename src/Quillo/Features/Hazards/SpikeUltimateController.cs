using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Hazards;

/// <summary>The spike gun on a car: the spike leaves from its shoot point, and its aura glows while the spike runs.</summary>
public sealed class SpikeUltimateController : Behaviour
{
    public SceneObject? _auraGo;
    public ParticleSystem? _auraParticleSystem;
    public Transform? _shootPoint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? auraGo, ParticleSystem? auraParticleSystem, Transform? shootPoint)
    {
        _auraGo = auraGo;
        _auraParticleSystem = auraParticleSystem;
        _shootPoint = shootPoint;
    }

    public Transform? ShootPoint => _shootPoint;

    /// <summary>Restarts the aura for <paramref name="time"/> seconds, whether or not it is already glowing.</summary>
    public void ActivateAura(float time)
    {
        if (_auraParticleSystem != null)
        {
            _auraParticleSystem.Stop();
            _auraParticleSystem.startLifetime = time;
            _auraParticleSystem.Play();
        }
        _auraGo?.SetActive(true);
    }
}
