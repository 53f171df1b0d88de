using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemies killed in this race, counted from 0 at the start.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class EnemiesKillComponent : IComponent, IValuable
{
    public float value { get; set; }
}
