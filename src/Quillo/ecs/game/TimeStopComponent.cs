using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Seconds the car has been nearly stopped.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class TimeStopComponent : IComponent
{
    public float timeCarStop;
}
