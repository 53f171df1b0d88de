using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>A status-effect look made of the particle systems on its object and its children: they play while it is on.</summary>
public sealed class ParticleEffect : Effect
{
    private bool _isActive;

    public override bool IsActive => _isActive;

    public override void Activate()
    {
        if (_isActive)
            return;
        gameObject.SetActive(true);
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
            particles.Play();
        _isActive = true;
    }

    public override void Deactivate()
    {
        if (!_isActive)
            return;
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
            particles.Stop();
        _isActive = false;
    }
}
