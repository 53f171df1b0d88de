using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Timed immunity: full duration and time left.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ImmunityTimeComponent : IComponent
{
    public float needTime;
    public float timeLeft;
}
