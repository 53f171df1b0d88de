using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Launch: laser drone rises from its home over <c>Time</c> seconds.</summary>
[Game]
public sealed class DroneLaserStartMovingComponent : IComponent
{
    public float Time;
    public float CurrentTime;
}
