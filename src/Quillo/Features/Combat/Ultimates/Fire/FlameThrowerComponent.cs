using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Flame-thrower ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class FlameThrowerComponent : IComponent
{
    public float Duration;
    public float DamagePerSecond;
    public float BurningTime;
}
