using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Laser drone's remaining flight time; at zero it returns home.</summary>
[Game]
public sealed class DroneLaserLifeTimeComponent : IComponent
{
    public float LifeTime;
}
