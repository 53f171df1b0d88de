using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Request: swap the owner and the drone's target car now.</summary>
[Game]
public sealed class DroneTeleportTeleportingComponent : IComponent
{
}
