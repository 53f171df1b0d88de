using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Event entity: the player destroyed an obstacle (counted for an achievement).</summary>
[Game]
public sealed class PlayerDestroyObstacle : IComponent
{
}
