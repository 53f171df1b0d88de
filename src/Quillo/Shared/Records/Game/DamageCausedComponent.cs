using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Total damage the car has dealt this race; <c>value</c> repeats it.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class DamageCausedComponent : IComponent, IValuable
{
    public int damage;

    public float value { get; set; }
}
