using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Marks a freezer drone.</summary>
[Game]
public sealed class DroneFreezerComponent : IComponent
{
}
