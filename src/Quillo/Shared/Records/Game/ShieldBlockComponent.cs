using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Shields blocked by a curse: duration and time left.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ShieldBlockComponent : IComponent
{
    public float Duration;
    public float Timer;
}
