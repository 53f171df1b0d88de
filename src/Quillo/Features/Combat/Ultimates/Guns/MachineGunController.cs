using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The machine gun's looks: muzzle flash and barrel heat for the burst, and the player's crosshair.</summary>
public class MachineGunController : Behaviour, IUseUltimateListener
{
    public SceneObject? _go;
    public ParticleSystem? _particleSystem;
    public SceneObject? _barrelHeatGo;
    public ParticleSystem? _barrelHeatParticleSystem;
    public SceneObject? _crosshair;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? go, SceneObject? barrelHeatGo, SceneObject? crosshair)
    {
        _go = go;
        _barrelHeatGo = barrelHeatGo;
        _crosshair = crosshair;
    }

    /// <summary>Sets the effects up for a burst of this many seconds; an effect already playing is left as it is.</summary>
    public float Duration
    {
        set
        {
            if (_particleSystem != null && _go is { activeSelf: false })
            {
                _particleSystem.Stop();
                _particleSystem.duration = value;
            }
            if (_barrelHeatParticleSystem != null && _barrelHeatGo is { activeSelf: false })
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

    public virtual void OnUseUltimate(GameEntity entity)
    {
        if (entity.isPlayer)
            _crosshair?.SetActive(true);
        _go?.SetActive(true);
        _barrelHeatGo?.SetActive(true);
    }
}
