using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Set on the highest-ranked enemy car, cleared on all others.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class EnemyIsMaxLevelRangComponent : IComponent
{
}
