/*
 * Holds only data: the same type serves as the running spike's state and as one level's entry in
 * the GolographicSpikeUltimateComponent list.
 */
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Active spike ultimate: timer, lifetime, radius, damage, slow-down, push.</summary>
[Game]
public sealed class GolographicSpikeComponent : IComponent
{
    public float currectTime;
    public float needTime;
    public float radius;
    public float damagePerSecond;
    public float carSlowmo;
    public float forcePush;
    public Vector3 directionForce;
}
