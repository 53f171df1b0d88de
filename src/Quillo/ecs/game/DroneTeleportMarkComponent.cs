using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Car that a teleport drone has landed on.</summary>
[Game]
[FlagPrefix("has")]
public sealed class DroneTeleportMarkComponent : IComponent
{
}
