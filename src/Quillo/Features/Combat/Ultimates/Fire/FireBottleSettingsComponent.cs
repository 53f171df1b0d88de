using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Fire-bottle ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class FireBottleSettingsComponent : IComponent
{
    public float FlightTime;
    public float Speed;
    public float Damage;
    public float BurningDamage;
    public float BurningTime;
}
