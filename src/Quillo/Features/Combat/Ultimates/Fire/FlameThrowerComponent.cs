using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Flame-thrower ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class FlameThrowerComponent : IComponent
{
    public float Duration;
    public float DamagePerSecond;
    public float BurningTime;
}
