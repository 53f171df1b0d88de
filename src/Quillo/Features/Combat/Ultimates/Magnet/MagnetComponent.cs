using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>Active magnet: its two follower entities, elapsed time, duration, radius, pull power.</summary>
[Game]
public sealed class MagnetComponent : IComponent
{
    public GameEntity? magnetEntity;
    public GameEntity? magnetEntityEffect;
    public float currectTime;
    public float needTime;
    public float radius;
    public float power;
}
