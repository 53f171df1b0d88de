using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Nearest rocket aimed at the player: share of its way covered (0: none).</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class EnemyRocketDistanceToPlayerComponent : IComponent
{
    public float distance;
}
