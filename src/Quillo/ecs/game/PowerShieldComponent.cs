using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Boosters;

namespace Quillo.Ecs.Game;

/// <summary>Active power shield: its controller, time left (-1 for endless), full duration.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class PowerShieldComponent : IComponent
{
    public PowerShieldController? controller;
    public float time;
    public float startTime;
}
