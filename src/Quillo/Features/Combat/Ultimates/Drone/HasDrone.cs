using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The car's drone is to be set up; cleared once done.</summary>
[Game]
public sealed class HasDrone : IComponent
{
}
