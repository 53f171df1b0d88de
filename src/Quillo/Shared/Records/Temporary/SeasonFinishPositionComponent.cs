using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Temporary;

/// <summary>Cars that have finished so far in a season race.</summary>
[Temporary]
[Unique]
public sealed class SeasonFinishPositionComponent : IComponent
{
    public int position;
}
