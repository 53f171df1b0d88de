using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Drone is called back home (attack over, target or owner lost).</summary>
[Game]
public sealed class DroneReturnToHomeComponent : IComponent
{
}
