using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Vehicle has finished the race.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class FinishedComponent : IComponent
{
}
