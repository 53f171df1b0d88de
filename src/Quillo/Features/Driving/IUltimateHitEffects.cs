using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Driving;

/// <summary>Shows an ultimate's hit on a car that carries the hit effects (the ultimates' own effect set does the showing).</summary>
public interface IUltimateHitEffects
{
    void ActivatePostEffects(GameEntity car, ETypeUltimate ultimate);
}
