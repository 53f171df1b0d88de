using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Money earned for killing this enemy.</summary>
[Game]
public sealed class RewardMoneyComponent : IComponent
{
    public int value;
}
