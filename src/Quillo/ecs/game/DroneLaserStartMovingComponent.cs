using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Launch: laser drone rises from its home over <c>Time</c> seconds.</summary>
[Game]
public sealed class DroneLaserStartMovingComponent : IComponent
{
    public float Time;
    public float CurrentTime;
}
