using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>A car's progress tracker along the track's waypoint circuit.</summary>
[Game]
public sealed class WaypointTrackerComponent : IComponent
{
    public WaypointProgressTracker? tracker;
}
