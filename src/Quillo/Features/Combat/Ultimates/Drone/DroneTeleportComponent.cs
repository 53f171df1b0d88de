using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Marks a teleport drone.</summary>
[Game]
public sealed class DroneTeleportComponent : IComponent
{
}
