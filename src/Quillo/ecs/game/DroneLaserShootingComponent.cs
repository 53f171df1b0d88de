using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Laser drone fires at visible cars within <c>AttackRadius</c> every <c>ShotDelay</c>.</summary>
[Game]
public sealed class DroneLaserShootingComponent : IComponent
{
    public float AttackRadius;
    public float ShotDelay;
    public float DelayTimer;
}
