using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser drone follows its target at <c>Speed</c>.</summary>
[Game]
public sealed class DroneLaserMovingComponent : IComponent
{
    public float Speed;
}
