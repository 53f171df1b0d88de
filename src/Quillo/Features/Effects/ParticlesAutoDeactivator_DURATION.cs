using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>A pooled particle object that switches itself off once its particle system's duration has run.</summary>
public sealed class ParticlesAutoDeactivator_DURATION : SwitchOffAfterShown
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ParticleSystem? particle)
    {
        this.particle = particle;
    }

    public ParticleSystem? particle;

    protected override float? ShownFor => particle?.duration;
}
