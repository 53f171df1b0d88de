using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Arena;

/// <summary>The player started an arena mission or opened its window.</summary>
[Ui]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ArenaMissionClickComponent : IComponent
{
}
