using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>Reputation points of a season race finish.</summary>
[Temporary]
public sealed class SeasonFinishRewardComponent : IComponent
{
    public int value;
}
