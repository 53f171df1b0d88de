using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The level's task types, set at race start.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class GameTaskComponent : IComponent
{
    public List<ETypeTask>? AllGameTask;
}
