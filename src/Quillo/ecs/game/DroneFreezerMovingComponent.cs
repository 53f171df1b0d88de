using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Freezer drone flies at its target at <c>Speed</c>, then bursts into ice.</summary>
[Game]
public sealed class DroneFreezerMovingComponent : IComponent
{
    public float Speed;
}
