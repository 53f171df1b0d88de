using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Hit points of a car or destructible object: maximum and current.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class HealthComponent : IComponent
{
    public float maxValue;
    public float value;
}
