using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Frame signal: the car uses nitro; cleared every frame.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed, order: 1)]
public sealed class UseNitro : IComponent
{
}
