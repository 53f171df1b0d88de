using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>A running flame-thrower: its duration and elapsed time.</summary>
[Game]
public sealed class FlameThrowerTimerComponent : IComponent
{
    public float NeedTime;
    public float CurrentTime;
}
