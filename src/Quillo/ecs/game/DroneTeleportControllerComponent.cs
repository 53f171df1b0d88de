/*
 * Pairs a drone's entity with its DroneTeleportController as pure data; null until set.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Ecs.Game;

/// <summary>Teleport drone's scene controller.</summary>
[Game]
public sealed class DroneTeleportControllerComponent : IComponent
{
    public DroneTeleportController? Controller;
}
