using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Player car slowed by an ice trigger: times and speed percent.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class TimerCarSlowmoComponent : IComponent
{
    public float currectTime;
    public float needTime;
    public float accerationPercent;
}
