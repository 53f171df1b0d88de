using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Money earned for killing this enemy.</summary>
[Game]
public sealed class RewardMoneyComponent : IComponent
{
    public int value;
}
