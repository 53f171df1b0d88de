using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Number of breakable obstacles the player smashed in this race.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CrashObstacleComponent : IComponent, IValuable
{
    public float value { get; set; }
}
