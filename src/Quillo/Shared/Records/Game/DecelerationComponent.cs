using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy car slowed while the player uses nitro or has <c>SlowAll</c>.</summary>
[Game]
public sealed class DecelerationComponent : IComponent
{
}
