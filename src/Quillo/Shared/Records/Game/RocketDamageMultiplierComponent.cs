using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Temporary multiplier on the car's rocket damage, with its time left.</summary>
[Game]
public sealed class RocketDamageMultiplierComponent : IComponent
{
    public float multiplyDamage;
    public float time;
}
