using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>A slowed car: scale, saved velocities, duration, elapsed time.</summary>
[Game]
public sealed class SlowmoComponent : IComponent
{
    public float scale;
    public Vector3 prevVelocity;
    public Vector3 prevAngular;
    public float needTime;
    public float currentTime;
}
