using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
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
