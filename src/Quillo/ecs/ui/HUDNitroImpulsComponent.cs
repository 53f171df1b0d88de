using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The player's nitro reserve covers the cost of a nitro impulse.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class HUDNitroImpulsComponent : IComponent
{
}
