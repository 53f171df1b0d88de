using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The car's drone is to be set up; cleared once done.</summary>
[Game]
public sealed class HasDrone : IComponent
{
}
