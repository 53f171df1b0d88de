using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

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
