using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>Switches <see cref="_gameObject"/> off once the particle system on this object has finished (stopped, no particle left).</summary>
public sealed class ParticleStopActionObjectDeactivate : Behaviour
{
    public SceneObject? _gameObject;
    private ParticleStopWatch _watch;

    protected override void OnEnable() => _watch = default;

    protected override void LateUpdate()
    {
        if (_watch.Stopped(GetComponent<ParticleSystem>()))
            _gameObject?.SetActive(false);
    }
}
