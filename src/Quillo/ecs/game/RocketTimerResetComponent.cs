using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season rocket refill timer: one rocket restored every <c>maxTime</c> seconds.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class RocketTimerResetComponent : IComponent
{
    public float currectTime;
    public float maxTime;
}
