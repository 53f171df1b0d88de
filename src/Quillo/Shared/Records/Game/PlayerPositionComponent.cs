using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The player's place in the race and the number of cars racing.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class PlayerPositionComponent : IComponent, IValuable
{
    public int countCars;

    public float value { get; set; }
}
