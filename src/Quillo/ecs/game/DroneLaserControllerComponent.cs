/*
 * Lets code that holds the entity reach its DroneLaserController; starts out null.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Ecs.Game;

/// <summary>Laser drone's scene controller.</summary>
[Game]
public sealed class DroneLaserControllerComponent : IComponent
{
    public DroneLaserController? Controller;
}
