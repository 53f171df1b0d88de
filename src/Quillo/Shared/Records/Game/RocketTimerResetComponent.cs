using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season rocket refill timer: one rocket restored every <c>maxTime</c> seconds.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RocketTimerResetComponent : IComponent
{
    public float currectTime;
    public float maxTime;
}
