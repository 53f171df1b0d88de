using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Rivals;

/// <summary>Push after a ramp, given after the delay once the wheels are grounded.</summary>
[Game]
public sealed class AfterRampAccelerationComponent : IComponent
{
    public float Acceleration;
    public float Duration;
    public float Delay;
}
