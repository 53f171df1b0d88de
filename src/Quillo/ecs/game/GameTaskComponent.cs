using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The level's task types, set at race start.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class GameTaskComponent : IComponent
{
    public List<ETypeTask>? AllGameTask;
}
