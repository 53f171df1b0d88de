using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Temporary multiplier on the car's rocket damage, with its time left.</summary>
[Game]
public sealed class RocketDamageMultiplierComponent : IComponent
{
    public float multiplyDamage;
    public float time;
}
