using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Set on the player when a revive is chosen; cleared after its countdown.</summary>
[Game]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class UseReviveComponent : IComponent
{
}
