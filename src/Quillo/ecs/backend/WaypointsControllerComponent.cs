/*
 * Unique, so the context has a single waypoint controller; null until assigned.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.BackEnd;

/// <summary>The level's waypoint controller.</summary>
[BackEnd]
[Unique]
public sealed class WaypointsControllerComponent : IComponent
{
    public WaypointsController? Controller;
}
