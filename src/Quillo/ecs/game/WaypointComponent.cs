using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>A car's previous and current track waypoints.</summary>
[Game]
public sealed class WaypointComponent : IComponent
{
    public Waypoint? Previous;
    public Waypoint? Current;
}
