using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The car ignores damage and enemy ultimate effects.</summary>
[Game]
[FlagPrefix("has")]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ImmunityComponent : IComponent
{
}
