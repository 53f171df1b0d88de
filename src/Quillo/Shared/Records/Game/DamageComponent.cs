using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Damage event on its own entity: kind, amount, target; made by <c>EntityExtensions</c>.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class DamageComponent : IComponent
{
    public ETypeDamage typeDamage;
    public float damage;
    public GameEntity? target;
}
