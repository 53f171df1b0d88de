using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Throttle that the car's vehicle controller takes as torque.</summary>
[Game]
public sealed class AccelerationComponent : IComponent
{
    public float value;
}
