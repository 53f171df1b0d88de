using Quillo.Ecs.Markers;
using System.Numerics;

namespace Quillo.Ecs.BackEnd;

/// <summary>Explosion request: centre, radius and force.</summary>
[BackEnd]
public sealed class ExplosionComponent : IComponent
{
    public Vector3 position;
    public float radius;
    public float power;
}
