using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using System.Numerics;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>Explosion request: centre, radius and force.</summary>
[BackEnd]
public sealed class ExplosionComponent : IComponent
{
    public Vector3 position;
    public float radius;
    public float power;
}
