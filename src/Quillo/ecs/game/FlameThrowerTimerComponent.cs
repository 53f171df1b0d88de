using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A running flame-thrower: its duration and elapsed time.</summary>
[Game]
public sealed class FlameThrowerTimerComponent : IComponent
{
    public float NeedTime;
    public float CurrentTime;
}
