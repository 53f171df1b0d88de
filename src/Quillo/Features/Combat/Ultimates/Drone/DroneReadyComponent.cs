using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Drone can be launched at a target now.</summary>
[Game]
public sealed class DroneReadyComponent : IComponent
{
}
