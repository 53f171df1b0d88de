using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a car inside a poison zone, for its visual effect.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class PoisonVisualEffectComponent : IComponent
{
}
