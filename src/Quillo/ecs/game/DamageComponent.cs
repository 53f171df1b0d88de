using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Damage event on its own entity: kind, amount, target; made by <c>EntityExtensions</c>.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class DamageComponent : IComponent
{
    public ETypeDamage typeDamage;
    public float damage;
    public GameEntity? target;
}
