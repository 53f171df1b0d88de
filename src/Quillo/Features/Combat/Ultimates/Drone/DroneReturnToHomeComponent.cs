using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Drone is called back home (attack over, target or owner lost).</summary>
[Game]
public sealed class DroneReturnToHomeComponent : IComponent
{
}
