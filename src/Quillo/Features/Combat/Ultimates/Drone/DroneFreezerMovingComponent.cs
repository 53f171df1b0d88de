using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Freezer drone flies at its target at <c>Speed</c>, then bursts into ice.</summary>
[Game]
public sealed class DroneFreezerMovingComponent : IComponent
{
    public float Speed;
}
