using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class CollectedCoinsComponent : IComponent
{
    // Declared first, passed last: properties follow the fields.
    public float value { get; set; }

    public int costMoney;
    public int rewardKillEnemies;
}
