using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Driving;

/// <summary>Marks a pooled slip-stream particle entity that follows a car.</summary>
[Game]
public sealed class FollowGraphComponent : IComponent
{
}
