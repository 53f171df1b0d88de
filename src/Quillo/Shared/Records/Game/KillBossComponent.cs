using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Number of bosses killed in this race.</summary>
[Game]
[Unique]
public sealed class KillBossComponent : IComponent, IValuable
{
    public float value { get; set; }
}
