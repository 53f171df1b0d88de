using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Event entity: the player destroyed an obstacle (counted for an achievement).</summary>
[Game]
public sealed class PlayerDestroyObstacle : IComponent
{
}
