using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Level task completion value, 0 at the start of a race.</summary>
[Game]
[Unique]
public sealed class TaskHasFinishedComponent : IComponent, IValuable
{
    public float value { get; set; }
}
