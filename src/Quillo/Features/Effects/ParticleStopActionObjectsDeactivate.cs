using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>Switches every object of <see cref="_gameObjects"/> off once the particle system on this object has finished.</summary>
public sealed class ParticleStopActionObjectsDeactivate : Behaviour
{
    public List<SceneObject> _gameObjects = new();
    private ParticleStopWatch _watch;

    protected override void OnEnable() => _watch = default;

    protected override void LateUpdate()
    {
        if (!_watch.Stopped(GetComponent<ParticleSystem>()))
            return;
        foreach (var go in _gameObjects)
            go?.SetActive(false);
    }
}
