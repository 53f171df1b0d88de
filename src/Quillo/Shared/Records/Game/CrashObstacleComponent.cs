using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Number of breakable obstacles the player smashed in this race.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CrashObstacleComponent : IComponent, IValuable
{
    public float value { get; set; }
}
