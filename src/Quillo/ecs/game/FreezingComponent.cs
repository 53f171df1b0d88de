using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Car frozen by an ice explosion: freeze time and its timer.</summary>
[Game]
public sealed class FreezingComponent : IComponent
{
    public float FreezingTime;
    public float Timer;
}
