/*
 * Lets systems reach the freezer drone's animations, trails and reset from its entity;
 * DroneCachingSystem fills it in.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Freezer drone's scene controller.</summary>
[Game]
public sealed class DroneFreezerControllerComponent : IComponent
{
    public DroneFreezerController? Controller;
}
