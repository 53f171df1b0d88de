using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Set while the player's flame thrower has a target ahead within range.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class UseCustomCrosshairManuallyComponent : IComponent
{
}
