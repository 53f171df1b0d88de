using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>A pooled particle object that switches itself off once its particles have lived their lifetime.</summary>
public sealed class ParticlesAutoDeactivator : SwitchOffAfterShown
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ParticleSystem? particle)
    {
        this.particle = particle;
    }

    public ParticleSystem? particle;

    protected override float? ShownFor => particle?.startLifetime;
}

/// <summary>
/// An object that switches itself off a while after each time it is shown, counted down in its own updates: a spark
/// or a blast shown from a pool makes nothing new.
/// </summary>
public abstract class SwitchOffAfterShown : Behaviour
{
    // Seconds left until the object goes; below zero when it is not counting.
    private float _left = -1f;

    /// <summary>How long the object stays each time it is shown; nothing when it stays until put away.</summary>
    protected abstract float? ShownFor { get; }

    protected override void OnEnable() => _left = ShownFor ?? -1f;

    protected override void Update()
    {
        if (_left < 0f)
            return;
        _left -= Time.deltaTime;
        if (_left > 0f)
            return;
        _left = -1f;
        gameObject.SetActive(false);
    }
}
