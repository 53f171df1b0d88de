using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Level task completion value, 0 at the start of a race.</summary>
[Game]
[Unique]
public sealed class TaskHasFinishedComponent : IComponent, IValuable
{
    public float value { get; set; }
}
