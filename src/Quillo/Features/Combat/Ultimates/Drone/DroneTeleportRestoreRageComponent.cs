using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Owner gets full rage back when the teleport drone is home.</summary>
[Game]
public sealed class DroneTeleportRestoreRageComponent : IComponent
{
}
