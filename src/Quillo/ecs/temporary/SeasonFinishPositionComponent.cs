using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>Cars that have finished so far in a season race.</summary>
[Temporary]
[Unique]
public sealed class SeasonFinishPositionComponent : IComponent
{
    public int position;
}
