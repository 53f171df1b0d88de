/*
 * Holds what LaserProjectileMovingSystem needs to steer one bolt and settle its hit.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>A laser drone's shot flying to its target.</summary>
[Game]
public sealed class LaserProjectileComponent : IComponent
{
    public Transform? projectile;
    public Transform? target;
    /// <summary>
    /// Metres per second: it is multiplied by the frame time to get the step.
    /// </summary>
    public float speed;
    public float damage;
}
