using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Number of cars the player killed by ramming in this race.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CollectedRamKillComponent : IComponent, IValuable
{
    public float value { get; set; }
}
