using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season race: a car's kills and deaths.</summary>
[Game]
public sealed class KillDeadCounterComponent : IComponent
{
    public int countKill;
    public int countDead;
}
