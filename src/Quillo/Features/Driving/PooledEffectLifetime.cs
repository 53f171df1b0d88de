using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// A pooled one-shot effect (the nitro pickup burst): each time it is taken from the pool it plays its particles
/// from the start and after <see cref="lifetime"/> seconds switches its object off, which hands it back to the pool.
/// An effect that is <see cref="onlySeen"/> may be taken back before then, when every copy of it is showing.
/// </summary>
public sealed class PooledEffectLifetime : Behaviour, Quillo.Shared.Core.Pools.IOnlySeenShow
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float lifetime, bool onlySeen = false)
    {
        this.lifetime = lifetime;
        this.onlySeen = onlySeen;
    }

    public float lifetime = 1.5f;

    /// <summary>Whether the effect is only seen: nothing of the game's state rides on it.</summary>
    public bool onlySeen;

    bool Quillo.Shared.Core.Pools.IOnlySeenShow.OnlySeen => onlySeen;

    private readonly List<ParticleSystem> _particles = new();
    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _particles.Clear();
        gameObject.GetComponentsInChildren(_particles);
        // Stopped first: a copy taken back while it still played starts its burst again too.
        foreach (var particle in _particles)
        {
            particle.Stop(false, clear: true);
            particle.Play(false);
        }
    }

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_elapsed >= lifetime)
            gameObject.SetActive(false);
    }
}
