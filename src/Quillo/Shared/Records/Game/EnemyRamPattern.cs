using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy ram attack pattern: timer and cycle time.</summary>
[Game]
public sealed class EnemyRamPattern : IComponent
{
    public float time;
    public float cycleTime;
}
