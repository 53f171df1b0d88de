using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.BackEnd;

/// <summary>The track path of the level.</summary>
[BackEnd]
[Unique]
public sealed class TrackComponent : IComponent
{
    public WaypointCircuit? track;
}
