using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Driving;

/// <summary>The car is inside a nitro-way zone.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class NitroWayComponent : IComponent
{
}
