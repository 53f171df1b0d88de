using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Number of bosses killed in this race.</summary>
[Game]
[Unique]
public sealed class KillBossComponent : IComponent, IValuable
{
    public float value { get; set; }
}
