using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Event entity: the revive offer has ended.</summary>
[Game]
public sealed class ReviveTimeOverComponent : IComponent
{
}
