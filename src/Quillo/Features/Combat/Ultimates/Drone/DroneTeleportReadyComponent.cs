using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Teleport drone sits on its target; teleport possible until control time ends.</summary>
[Game]
public sealed class DroneTeleportReadyComponent : IComponent
{
    public float EnemyControlTime;
    public float EnemyControlCurrentTime;
}
