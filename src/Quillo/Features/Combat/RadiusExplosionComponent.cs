using Quillo.Ecs;
using Quillo.Ecs.Game;
using System.Numerics;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Combat;

/// <summary>Explosion damaging every entity within the radius except the caster.</summary>
[Game]
public sealed class RadiusExplosionComponent : IComponent
{
    public Vector3 startPosition;
    public float radius;
    public float startDamage;
    public GameEntity? caster;
}
