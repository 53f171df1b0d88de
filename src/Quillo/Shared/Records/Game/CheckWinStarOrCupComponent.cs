using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Race result: at least one of the level's tasks met, player not dead.</summary>
[Game]
[Unique]
public sealed class CheckWinStarOrCupComponent : IComponent
{
    public bool win;
}
