using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Car that a teleport drone has landed on.</summary>
[Game]
[FlagPrefix("has")]
public sealed class DroneTeleportMarkComponent : IComponent
{
}
