using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>An effect object a car shows while an ultimate affects it.</summary>
public abstract class UltimatePostEffectBase : Behaviour
{
    public abstract bool Active { get; set; }
}
