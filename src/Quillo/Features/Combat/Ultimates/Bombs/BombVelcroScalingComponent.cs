using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>A launched velcro bomb growing from its start scale to <c>endScaleValue</c>.</summary>
[Game]
public sealed class BombVelcroScalingComponent : IComponent
{
    public Vector3 startScaleValue;
    public Vector3 endScaleValue;
    public float currentTime;
    public float targetTime;
}
