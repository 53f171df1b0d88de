using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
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
