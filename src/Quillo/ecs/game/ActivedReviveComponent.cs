using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Revive offer is open while the revive countdown runs.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ActivedReviveComponent : IComponent
{
}
