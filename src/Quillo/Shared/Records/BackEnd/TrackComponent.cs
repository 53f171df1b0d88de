using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>The track path of the level.</summary>
[BackEnd]
[Unique]
public sealed class TrackComponent : IComponent
{
    public WaypointCircuit? track;
}
