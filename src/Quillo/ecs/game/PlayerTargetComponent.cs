using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks the enemy currently chosen as the player's target.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class PlayerTargetComponent : IComponent
{
}
