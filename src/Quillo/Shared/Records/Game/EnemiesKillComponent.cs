using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemies killed in this race, counted from 0 at the start.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class EnemiesKillComponent : IComponent, IValuable
{
    public float value { get; set; }
}
