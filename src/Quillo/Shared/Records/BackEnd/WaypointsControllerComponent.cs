/*
 * Unique record that only carries a reference to the controller, null until it is assigned.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>The level's waypoint controller.</summary>
[BackEnd]
[Unique]
public sealed class WaypointsControllerComponent : IComponent
{
    public WaypointsController? Controller;
}
