using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Marks a laser drone.</summary>
[Game]
public sealed class DroneLaserComponent : IComponent
{
}
