using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Marks a teleport drone.</summary>
[Game]
public sealed class DroneTeleportComponent : IComponent
{
}
