using Quillo.Gameplay.Vehicle;

namespace Quillo.Ecs.Contexts.BackEnd;

/// <summary>The track path of the level.</summary>
[BackEnd]
[Unique]
public sealed class TrackComponent : IComponent
{
    public WaypointCircuit? track;
}
