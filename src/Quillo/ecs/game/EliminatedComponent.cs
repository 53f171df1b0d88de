using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Vehicle eliminated from a season race.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class EliminatedComponent : IComponent
{
}
