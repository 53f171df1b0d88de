using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy car's track position minus the player's (positive when ahead).</summary>
[Game]
public sealed class DistanceToPlayerComponent : IComponent
{
    public float distance;
}
