using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season elimination race: the player's position and the enemies left.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class LapEliminationComponent : IComponent
{
    public int playerPosition;
    public int countAllEnemies;
}
