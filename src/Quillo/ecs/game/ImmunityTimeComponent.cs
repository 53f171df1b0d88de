using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Timed immunity: full duration and time left.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class ImmunityTimeComponent : IComponent
{
    public float needTime;
    public float timeLeft;
}
