using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>A running flame-thrower: its duration and elapsed time.</summary>
[Game]
public sealed class FlameThrowerTimerComponent : IComponent
{
    public float NeedTime;
    public float CurrentTime;
}
