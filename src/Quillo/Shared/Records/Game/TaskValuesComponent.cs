using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Each level task with its live value and needed value (<c>TaskTrackSystem</c>).</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class TaskValuesComponent : IComponent
{
    public List<TaskValuesComponent.TaskValueItem>? tasksValues;

    /// <summary>One level task and the live value it watches.</summary>
    public sealed class TaskValueItem
    {
        public ETypeTask task;
        public IValuable? value;
        public float needValue;
    }
}
