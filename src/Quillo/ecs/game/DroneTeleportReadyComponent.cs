using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Teleport drone sits on its target; teleport possible until control time ends.</summary>
[Game]
public sealed class DroneTeleportReadyComponent : IComponent
{
    public float EnemyControlTime;
    public float EnemyControlCurrentTime;
}
