using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemy ram attack pattern: timer and cycle time.</summary>
[Game]
public sealed class EnemyRamPattern : IComponent
{
    public float time;
    public float cycleTime;
}
