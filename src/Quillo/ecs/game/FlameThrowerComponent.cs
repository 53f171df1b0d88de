using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Flame-thrower ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class FlameThrowerComponent : IComponent
{
    public float Duration;
    public float DamagePerSecond;
    public float BurningTime;
}
