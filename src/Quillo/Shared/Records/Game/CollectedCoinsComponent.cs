using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Race money tally: picked-up money, kill rewards, coins collected.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CollectedCoinsComponent : IComponent, IValuable
{
    public int costMoney;
    public int rewardKillEnemies;

    public float value { get; set; }
}
