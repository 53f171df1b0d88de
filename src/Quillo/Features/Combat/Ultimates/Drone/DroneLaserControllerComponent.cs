/*
 * Ties a drone entity to its DroneLaserController, through which systems set damage, fire bolts
 * and switch trails.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser drone's scene controller.</summary>
[Game]
public sealed class DroneLaserControllerComponent : IComponent
{
    public DroneLaserController? Controller;
}
