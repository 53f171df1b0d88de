using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a pooled slip-stream particle entity that follows a car.</summary>
[Game]
public sealed class FollowGraphComponent : IComponent
{
}
