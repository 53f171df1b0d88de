using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// A pooled one-shot effect (the nitro pickup burst): each time it is taken from the pool it plays its particles
/// from the start and after <see cref="lifetime"/> seconds switches its object off, which hands it back to the pool.
/// </summary>
public sealed class PooledEffectLifetime : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float lifetime)
    {
        this.lifetime = lifetime;
    }

    public float lifetime = 1.5f;

    private readonly List<ParticleSystem> _particles = new();
    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _particles.Clear();
        gameObject.GetComponentsInChildren(_particles);
        foreach (var particle in _particles)
        {
            particle.Clear();
            particle.Play();
        }
    }

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_elapsed >= lifetime)
            gameObject.SetActive(false);
    }
}
