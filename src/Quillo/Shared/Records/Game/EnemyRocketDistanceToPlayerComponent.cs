using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Nearest rocket aimed at the player: share of its way covered (0: none).</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class EnemyRocketDistanceToPlayerComponent : IComponent
{
    public float distance;
}
