using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemy car slowed while the player uses nitro or has <c>SlowAll</c>.</summary>
[Game]
public sealed class DecelerationComponent : IComponent
{
}
