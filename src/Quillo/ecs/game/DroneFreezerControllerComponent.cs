/*
 * Carries a DroneFreezerController reference on the drone's entity, with no logic; null until
 * assigned.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Ecs.Game;

/// <summary>Freezer drone's scene controller.</summary>
[Game]
public sealed class DroneFreezerControllerComponent : IComponent
{
    public DroneFreezerController? Controller;
}
