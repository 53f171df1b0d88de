using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemy car's track position minus the player's (positive when ahead).</summary>
[Game]
public sealed class DistanceToPlayerComponent : IComponent
{
    public float distance;
}
