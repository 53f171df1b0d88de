using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's previous and current track waypoints.</summary>
[Game]
public sealed class WaypointComponent : IComponent
{
    public Waypoint? Previous;
    public Waypoint? Current;
}
