using Quillo.Ecs.Markers;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Ecs.BackEnd;

/// <summary>The track path of the level.</summary>
[BackEnd]
[Unique]
public sealed class TrackComponent : IComponent
{
    public WaypointCircuit? track;
}
