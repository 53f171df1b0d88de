using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Race result: at least one of the level's tasks met, player not dead.</summary>
[Game]
[Unique]
public sealed class CheckWinStarOrCupComponent : IComponent
{
    public bool win;
}
