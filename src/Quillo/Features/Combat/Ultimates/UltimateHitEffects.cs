using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Shows an ultimate's hit on the car's own effect set, when the car has one.</summary>
public sealed class UltimateHitEffects : IUltimateHitEffects
{
    public static readonly UltimateHitEffects Instance = new();

    public void ActivatePostEffects(GameEntity car, ETypeUltimate ultimate)
    {
        if (car.hasUltimatePostEffects)
            car.ultimatePostEffects.controller?.ActivatePostEffects(ultimate);
    }
}
