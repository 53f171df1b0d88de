using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>Marks a pooled slip-stream particle entity that follows a car.</summary>
[Game]
public sealed class FollowGraphComponent : IComponent
{
}
