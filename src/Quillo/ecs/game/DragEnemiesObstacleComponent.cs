using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Level spawns suicide cars ahead of the player every <c>delayTime</c> seconds.</summary>
[Game]
public sealed class DragEnemiesObstacleComponent : IComponent
{
    public float currentTime;
    public float delayTime;
}
