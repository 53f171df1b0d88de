using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Rivals;

/// <summary>Push after a ramp, given after the delay once the wheels are grounded.</summary>
[Game]
public sealed class AfterRampAccelerationComponent : IComponent
{
    public float Acceleration;
    public float Duration;
    public float Delay;
}
