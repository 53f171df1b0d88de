using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Frame signal: an AI car shows nitro effects while the AI speeds it up; cleared every frame.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed, order: 1)]
public sealed class UseFakeNitroComponent : IComponent
{
}
