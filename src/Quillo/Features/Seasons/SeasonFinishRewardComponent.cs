using Quillo.Ecs;
using Quillo.Shared.Records.Temporary;
using Quillo.Shared.Records.Markers;
namespace Quillo.Features.Seasons;

/// <summary>Reputation points of a season race finish.</summary>
[Temporary]
public sealed class SeasonFinishRewardComponent : IComponent
{
    public int value;
}
