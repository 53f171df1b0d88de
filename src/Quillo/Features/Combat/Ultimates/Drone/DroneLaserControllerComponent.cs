using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser drone's scene controller.</summary>
[Game]
public sealed class DroneLaserControllerComponent : IComponent
{
    public DroneLaserController? Controller;
}
