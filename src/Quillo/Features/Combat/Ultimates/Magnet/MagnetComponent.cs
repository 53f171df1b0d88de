using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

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
