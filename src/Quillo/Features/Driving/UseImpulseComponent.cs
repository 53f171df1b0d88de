using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>Frame signal: the player's nitro impulse fires; cleared every frame.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class UseImpulseComponent : IComponent
{
}
