using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Laser drone follows its target at <c>Speed</c>.</summary>
[Game]
public sealed class DroneLaserMovingComponent : IComponent
{
    public float Speed;
}
