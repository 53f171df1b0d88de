using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Machine-gun ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class MachineGunComponent : IComponent
{
    public float damage;
    public float delayShooting;
    public float maxRotation;
    public float scatter;
    public float currentTimeShoot;
}
