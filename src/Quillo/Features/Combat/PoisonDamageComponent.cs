using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Combat;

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
