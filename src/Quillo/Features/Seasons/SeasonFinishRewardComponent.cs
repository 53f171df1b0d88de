using Quillo.Ecs;
using Quillo.Ecs.Temporary;
using Quillo.Ecs.Markers;
namespace Quillo.Features.Seasons;

/// <summary>Reputation points of a season race finish.</summary>
[Temporary]
public sealed class SeasonFinishRewardComponent : IComponent
{
    public int value;
}
