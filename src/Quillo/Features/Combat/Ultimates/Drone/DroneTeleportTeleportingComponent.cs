using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Request: swap the owner and the drone's target car now.</summary>
[Game]
public sealed class DroneTeleportTeleportingComponent : IComponent
{
}
