using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season elimination race: the player's position and the enemies left.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class LapEliminationComponent : IComponent
{
    public int playerPosition;
    public int countAllEnemies;
}
