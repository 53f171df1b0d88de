using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Timed poisoning of a car: elapsed and total time, rate, victim, caster.</summary>
[Game]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class PoisonDamageComponent : IComponent
{
    public float currectTime;
    public float needTime;
    public float damagePerSecond;
    public GameEntity? damageObject;
    public GameEntity? casterObject;
}
