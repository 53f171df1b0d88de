using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The car ignores damage and enemy ultimate effects.</summary>
[Game]
[FlagPrefix("has")]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ImmunityComponent : IComponent
{
}
