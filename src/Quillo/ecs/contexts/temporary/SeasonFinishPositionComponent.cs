namespace Quillo.Ecs.Contexts.Temporary;

/// <summary>Cars that have finished so far in a season race.</summary>
[Temporary]
[Unique]
public sealed class SeasonFinishPositionComponent : IComponent
{
    public int position;
}
