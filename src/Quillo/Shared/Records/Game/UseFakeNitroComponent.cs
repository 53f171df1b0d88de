using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Frame signal: an AI car shows nitro effects while the AI speeds it up; cleared every frame.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed, order: 1)]
public sealed class UseFakeNitroComponent : IComponent
{
}
