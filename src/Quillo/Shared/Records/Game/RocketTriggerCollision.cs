using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Event entity: a rocket or bomb touched a collider (<c>MissileRocket</c>).</summary>
[Game]
public sealed class RocketTriggerCollision : IComponent
{
    public GameEntity? Rocket;
    public Collider? CollidedObject;
    public string? ExplosionEffect;
}
