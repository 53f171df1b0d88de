namespace Quillo.Features.Combat.Ultimates;

/// <summary>An effect that is simply its object switched on or off.</summary>
public sealed class DefaultUltimatePostEffect : UltimatePostEffectBase
{
    public override bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }
}
