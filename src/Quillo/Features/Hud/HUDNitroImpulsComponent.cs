using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Hud;

/// <summary>The player's nitro reserve covers the cost of a nitro impulse.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class HUDNitroImpulsComponent : IComponent
{
}
