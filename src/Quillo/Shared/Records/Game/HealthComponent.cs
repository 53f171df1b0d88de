using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Hit points of a car or destructible object: maximum and current.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class HealthComponent : IComponent
{
    public float maxValue;
    public float value;
}
