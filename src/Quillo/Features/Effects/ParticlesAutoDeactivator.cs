using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;

namespace Quillo.Features.Effects;

/// <summary>A pooled particle object that switches itself off once its particles have lived their lifetime.</summary>
public sealed class ParticlesAutoDeactivator : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ParticleSystem? particle)
    {
        this.particle = particle;
    }

    public ParticleSystem? particle;

    protected override void OnEnable()
    {
        if (particle != null)
            StartCoroutine(DeactivateAfter(this, particle.startLifetime));
    }

    internal static IEnumerator DeactivateAfter(Behaviour owner, float seconds)
    {
        yield return Yields.Seconds(seconds);
        owner.gameObject.SetActive(false);
    }
}
