using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Shared.Records.Game;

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
