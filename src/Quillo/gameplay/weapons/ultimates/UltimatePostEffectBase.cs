using Quillo.Engine;

namespace Quillo.Gameplay.Weapons.Ultimates;

/// <summary>An effect object a car shows while an ultimate affects it.</summary>
public abstract class UltimatePostEffectBase : Behaviour
{
    public abstract bool Active { get; set; }
}
