/*
 * Ties a drone entity to its scene controller; the reference may be null, so callers check it
 * first.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Teleport drone's scene controller.</summary>
[Game]
public sealed class DroneTeleportControllerComponent : IComponent
{
    public DroneTeleportController? Controller;
}
