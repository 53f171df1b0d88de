using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's progress tracker along the track's waypoint circuit.</summary>
[Game]
public sealed class WaypointTrackerComponent : IComponent
{
    public WaypointProgressTracker? tracker;
}
