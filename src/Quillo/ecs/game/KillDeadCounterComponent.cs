using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season race: a car's kills and deaths.</summary>
[Game]
public sealed class KillDeadCounterComponent : IComponent
{
    public int countKill;
    public int countDead;
}
