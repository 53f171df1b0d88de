using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The player's place in the race and the number of cars racing.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class PlayerPositionComponent : IComponent, IValuable
{
    public int countCars;

    public float value { get; set; }
}
