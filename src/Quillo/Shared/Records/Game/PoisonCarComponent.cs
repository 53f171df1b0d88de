using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Poison damage per second dealt to a car every frame in poison levels.</summary>
[Game]
public sealed class PoisonCarComponent : IComponent
{
    public float dps;
    public float duration;
}
