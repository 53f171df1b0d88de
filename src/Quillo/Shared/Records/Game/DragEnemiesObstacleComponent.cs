using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Level spawns suicide cars ahead of the player every <c>delayTime</c> seconds.</summary>
[Game]
public sealed class DragEnemiesObstacleComponent : IComponent
{
    public float currentTime;
    public float delayTime;
}
