using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A finished kill streak with its kill count.</summary>
[Game]
public sealed class MultiKillEndComponent : IComponent
{
    public int countKill;
}
