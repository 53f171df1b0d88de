using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Freezer drone flies at its target at <c>Speed</c>, then bursts into ice.</summary>
[Game]
public sealed class DroneFreezerMovingComponent : IComponent
{
    public float Speed;
}
