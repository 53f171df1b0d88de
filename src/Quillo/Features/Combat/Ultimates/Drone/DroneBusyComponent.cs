using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser or freezer drone has taken off; cleared when back home.</summary>
[Game]
public sealed class DroneBusyComponent : IComponent
{
}
