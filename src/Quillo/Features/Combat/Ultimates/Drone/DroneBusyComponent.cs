using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser or freezer drone has taken off; cleared when back home.</summary>
[Game]
public sealed class DroneBusyComponent : IComponent
{
}
