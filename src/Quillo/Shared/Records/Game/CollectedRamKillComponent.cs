using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Number of cars the player killed by ramming in this race.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CollectedRamKillComponent : IComponent, IValuable
{
    public float value { get; set; }
}
