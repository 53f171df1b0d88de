using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Throttle that the car's vehicle controller takes as torque.</summary>
[Game]
public sealed class AccelerationComponent : IComponent
{
    public float value;
}
