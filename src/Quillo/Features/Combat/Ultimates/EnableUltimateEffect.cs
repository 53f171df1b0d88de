using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>A gun's look while its ultimate fires: muzzle effect, barrel heat and, for the player, the crosshair.</summary>
public sealed class EnableUltimateEffect : Behaviour, IUseUltimateListener
{
    public SceneObject? _go;
    public ParticleSystem? _particleSystem;
    public SceneObject? _barrelHeatGo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? go, SceneObject? barrelHeatGo)
    {
        _go = go;
        _barrelHeatGo = barrelHeatGo;
    }

    public ParticleSystem? _barrelHeatParticleSystem;
    public SceneObject? _crosshair;

    /// <summary>How long the gun fires, in seconds; the barrel glows one second longer.</summary>
    public float Duration
    {
        set
        {
            if (_particleSystem != null)
            {
                _particleSystem.Stop();
                _particleSystem.duration = value;
            }
            if (_barrelHeatParticleSystem != null)
            {
                _barrelHeatParticleSystem.Stop();
                _barrelHeatParticleSystem.duration = value + 1f;
                _barrelHeatParticleSystem.startLifetime = value + 1f;
            }
        }
    }

    public bool ShowCrosshair
    {
        set => _crosshair?.SetActive(value);
    }

    public void OnUseUltimate(GameEntity entity)
    {
        if (entity.isPlayer)
            _crosshair?.SetActive(true);
        _go?.SetActive(true);
        _barrelHeatGo?.SetActive(true);
    }
}
