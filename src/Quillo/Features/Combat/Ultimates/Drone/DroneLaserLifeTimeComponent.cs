using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser drone's remaining flight time; at zero it returns home.</summary>
[Game]
public sealed class DroneLaserLifeTimeComponent : IComponent
{
    public float LifeTime;
}
