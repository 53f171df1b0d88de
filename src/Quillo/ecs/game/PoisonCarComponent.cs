using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Poison damage per second dealt to a car every frame in poison levels.</summary>
[Game]
public sealed class PoisonCarComponent : IComponent
{
    public float dps;
    public float duration;
}
