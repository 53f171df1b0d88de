using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Drone can be launched at a target now.</summary>
[Game]
public sealed class DroneReadyComponent : IComponent
{
}
