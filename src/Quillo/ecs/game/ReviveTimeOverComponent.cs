using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Event entity: the revive offer has ended.</summary>
[Game]
public sealed class ReviveTimeOverComponent : IComponent
{
}
